using System.Collections.Immutable;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Notice;

/// <summary>
/// An appeal notice in the appeal frame: header banner, title, its text, card and banner parts, and with the flag the
/// button that stops it from popping up again. Step-up, set-text and clipboard parts are not shown in a popup.
/// </summary>
/// <remarks>Main thread only. The part pictures load with the popup and are released when it closes.</remarks>
public sealed class NoticeAppealDialogItem : CommonDialogItemBase
{
    public const string AppealNoticeKey = "AppealNoticeKey";

    public const string IsShowDisableButtonKey = "IsShowDisableButtonKey";

    private static readonly ImmutableArray<Type> PopupKinds = [typeof(NoticeDM.NoticeTextDetail), typeof(NoticeDM.NoticeCardDetail), typeof(NoticeDM.NoticeBannerDetail)];

#pragma warning disable CS0649 // Set by the template.
    private ScrollRect? _scrollView;
    private RawImage? _bannerImage;
    private LayoutElement? _bannerLayout;
    private Sulvex.Components.TextView? _titleText;
    private Sulvex.Components.TextView? _textTemplate;
    private ButtonBase? _closeButton;
    private ButtonBase? _disableButton;
#pragma warning restore CS0649

    [NonSerialized]
    private NoticeDM.AppealNotice? _valueObject;

    [NonSerialized]
    private List<NoticeDM.INoticeDetail> _detailList = [];

    [NonSerialized]
    private NoticePartViews? _views;

    public override Attr Attribute => Attr.AppealFrame | Attr.MaxLarge;

    /// <summary>The notice shown; null until the dialog is set up.</summary>
    public NoticeDM.AppealNotice? ValueObject => _valueObject;

    /// <summary>Whether the opener asked for the button that stops the notice from showing again.</summary>
    public bool IsShowDisableButton { get; private set; }

    public ButtonBase? DisableButton => _disableButton;

    public ButtonBase? CloseButton => _closeButton;

    /// <summary>The views placed in the body, in part order.</summary>
    public IReadOnlyList<Engine.Component> PartViews => _views?.Placed ?? [];

    /// <summary>The parts a popup shows: text, cards and banners.</summary>
    public static IEnumerable<NoticeDM.INoticeDetail> ShownParts(IEnumerable<NoticeDM.INoticeDetail> parts) => parts.Where(part => PopupKinds.Contains(part.GetType()));

    /// <summary>The bag that opens <paramref name="notice"/>.</summary>
    public static IMemory CreateDialogParameter(NoticeDM.AppealNotice notice, bool isShowDisableButton)
    {
        ArgumentNullException.ThrowIfNull(notice);
        var bag = new Memory();
        bag.Set(AppealNoticeKey, notice);
        bag.Set(IsShowDisableButtonKey, isShowDisableButton);
        return bag;
    }

    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        _valueObject = parameter?.Get<NoticeDM.AppealNotice?>(AppealNoticeKey);
        IsShowDisableButton = parameter?.Get<bool>(IsShowDisableButtonKey) ?? false;
        _detailList = _valueObject is { } notice ? [.. ShownParts(NoticeDM.GetAppealNoticeDetail(notice))] : [];
    }

    public override IAsyncOperation? LoadAssets()
    {
        _views = new NoticePartViews(_detailList);
        return NoticeHeaderBanner.Together(_views.Preload(), NoticeHeaderBanner.Load(_bannerImage, _bannerLayout, _valueObject?.AppealNoticeBannerPath, () => _scrollView?.Content?.Rect.Width ?? 0f));
    }

    public override void OnOpen()
    {
        base.OnOpen();
        _titleText?.Text = _valueObject?.Title ?? string.Empty;
        if (_scrollView?.Content is { } content)
            _views?.Place(content, _textTemplate, PopupKinds);
        _scrollView?.VerticalNormalizedPosition = 1f;
        _disableButton?.SceneObject.SetActive(IsShowDisableButton);
    }

    public override void OnClose()
    {
        _views?.Release();
        base.OnClose();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        _closeButton?.AddEvent(InputEventType.OnClick, Close);
        _disableButton?.AddEvent(InputEventType.OnClick, () =>
        {
            if (_valueObject is { } notice)
                NoticeDM.DisableAppealNotice(notice);
            Close();
        });
    }

    private void Close() => OnCloseButton();
}
