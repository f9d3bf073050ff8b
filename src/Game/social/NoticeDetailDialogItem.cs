using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Notice;

/// <summary>
/// One notice: its header banner, title, detail parts in a scroll view and the transition button to the place it is
/// about. Every notice anywhere in the game is shown here.
/// </summary>
/// <remarks>Main thread only. The part pictures load with the dialog and are released when it closes.</remarks>
public sealed class NoticeDetailDialogItem : CommonDialogItemBase
{
    public const string NoticeDetailKey = "NoticeDetail";

    /// <summary>The layout width of the header banner.</summary>
    public const float ContentWidth = 832f;

    /// <summary>The belt colour of a personal notice.</summary>
    public static readonly Engine.Color PersonalNoticeBeltColor = new(243 / 255f, 94 / 255f, 105 / 255f, 1f);

#pragma warning disable CS0649 // Set by the template.
    private Image[]? _belts;
    private ScrollRect? _scrollView;
    private RawImage? _bannerImage;
    private LayoutElement? _bannerLayout;
    private Sulvex.Components.TextView? _titleText;
    private Sulvex.Components.TextView? _textTemplate;
    private ButtonBase? _transitionButton;
    private Label? _transitionButtonText;
#pragma warning restore CS0649

    [NonSerialized]
    private NoticeDM.Notice? _valueObject;

    [NonSerialized]
    private List<NoticeDM.INoticeDetail> _detailList = [];

    [NonSerialized]
    private NoticePartViews? _views;

    public override Attr Attribute => Attr.HorizonExLarge | Attr.WhiteFrame | Attr.CloseButton;

    /// <summary>The notice shown; null until the dialog is set up.</summary>
    public NoticeDM.Notice? Notice => _valueObject;

    /// <summary>The parts of its detail, in display order.</summary>
    public IReadOnlyList<NoticeDM.INoticeDetail> DetailList => _detailList;

    public RawImage? BannerImage => _bannerImage;

    public ButtonBase? TransitionButton => _transitionButton;

    public IReadOnlyList<Image> Belts => _belts ?? [];

    /// <summary>The views placed in the scroll content, in part order.</summary>
    public IReadOnlyList<Engine.Component> PartViews => _views?.Placed ?? [];

    /// <summary>The bag that opens <paramref name="notice"/>.</summary>
    public static IMemory CreateDialogParameter(NoticeDM.Notice notice)
    {
        ArgumentNullException.ThrowIfNull(notice);
        var bag = new Memory();
        bag.Set(NoticeDetailKey, notice);
        return bag;
    }

    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        _valueObject = parameter?.Get<NoticeDM.Notice?>(NoticeDetailKey);
        if (_valueObject is not { } notice)
            return;
        _detailList = NoticeDM.GetNoticeDetail(notice);
        var hasButton = NoticeTransition.HasButton(notice);
        _transitionButton?.SceneObject.SetActive(hasButton);
        if (hasButton)
        {
            _transitionButton?.AddEvent(InputEventType.OnClick, () => NoticeTransition.Run(notice, GameNoticeDestinations.Instance));
            _transitionButtonText?.Text = NoticeDM.GetTransitionButtonText(notice.Destination!.Value, notice.NoticeButtonTextId);
        }

        if (notice.NoticeCategory == DM.Dbapi.NoticeCategory.Personal)
        {
            foreach (var belt in _belts ?? [])
                belt.Color = PersonalNoticeBeltColor;
        }
    }

    public override IAsyncOperation? LoadAssets()
    {
        _views = new NoticePartViews(_detailList);
        return NoticeHeaderBanner.Together(_views.Preload(), NoticeHeaderBanner.Load(_bannerImage, _bannerLayout, _valueObject?.NoticeDetailBannerPath, () => ContentWidth));
    }

    public override void OnOpen()
    {
        base.OnOpen();
        _titleText?.Text = _valueObject?.TitleText ?? string.Empty;
        if (_scrollView?.Content is { } content)
            _views?.Place(content, _textTemplate, NoticePartViews.AllKinds);
        _scrollView?.VerticalNormalizedPosition = 1f;
    }

    public override void OnClose()
    {
        _views?.Release();
        base.OnClose();
    }
}
