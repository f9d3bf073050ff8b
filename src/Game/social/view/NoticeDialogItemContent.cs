using Engine;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common.Scroll;
using static Tolvane.DM.NoticeDM;

namespace Tolvane.View.Notice;

/// <summary>
/// One cell of the notice list: title, publication date, new mark and the event's end above the summary area, which
/// holds the list banner over the summary text; a personal notice's belts take their own colour.
/// </summary>
/// <remarks>Main thread only. The page's list info comes with each row under <see cref="NoticeListParamKey"/>.</remarks>
public sealed class NoticeDialogItemContent : ViewBase, ICell
{
    public const string NoticeListParamKey = "NoticeListParam";

    /// <summary>The cell's height above its summary area.</summary>
    public const float HeightWithoutMainContent = 98f;

    /// <summary>The room between the list banner and the summary text below it.</summary>
    public const float TextImageSpace = 8f;

    public static readonly Color PersonalNoticeBeltColor = new(243 / 255f, 94 / 255f, 105 / 255f, 1f);

    private CellAdaptor<NoticeDM.Notice>? _adaptor;
    private Color _baseColor = Color.White;

    public SimpleButton? ContentButton { get; set; }

    /// <summary>The belt images; the first one's colour is the belts' colour of a notice that is not personal.</summary>
    public Image[] Belts { get; set; } = [];

    public Label? TitleText { get; set; }

    public Label? DateText { get; set; }

    /// <summary>Where the new mark is placed; shown while the notice is new to the player.</summary>
    public SceneObject? NewMark { get; set; }

    /// <summary>The mark copied under <see cref="NewMark"/> when the cell is made.</summary>
    public SceneObject? NewMarkTemplate { get; set; }

    public SceneObject? EventDateGroup { get; set; }

    public Label? EventDateText { get; set; }

    /// <summary>The summary area, below the cell's head.</summary>
    public LayoutElement? MainContentLayout { get; set; }

    public RawImage? Banner { get; set; }

    public LayoutElement? BannerLayout { get; set; }

    public Sulvex.Components.TextView? SummaryText { get; set; }

    public LayoutElement? SummaryLayout { get; set; }

    /// <summary>The notice shown; none before the first bind.</summary>
    public NoticeDM.Notice? Notice => _adaptor?.ValueObject;

    public void RebindAdaptor(IAdaptor adaptor)
    {
        _adaptor?.SetCellEventEnabled(false);
        _adaptor = adaptor as CellAdaptor<NoticeDM.Notice>;
        _adaptor?.SetCellEventEnabled(true);
    }

    public void OnUpdateCell()
    {
        if (_adaptor is not { ValueObject: { } notice } adaptor || adaptor.Param?.Get<NoticeListInfo>(NoticeListParamKey) is not { } info)
        {
            return;
        }

        MainContentLayout?.PreferredHeight = info.MainContentHeight;
        SummaryText?.Text = GetSummaryText(notice);
        DateText?.Text = notice.PublishedDateText;
        TitleText?.Text = notice.TitleText;
        NewMark?.SetActive(IsNewArrivalsNotice(info, notice));
        var hasEventDate = !string.IsNullOrEmpty(notice.EventDateText);
        EventDateGroup?.SetActive(hasEventDate);
        if (hasEventDate)
        {
            EventDateText?.Text = notice.EventDateText!;
        }

        ShowBanner(notice, info.MainContentHeight);
        var belt = notice.NoticeCategory == NoticeCategory.Personal ? PersonalNoticeBeltColor : _baseColor;
        foreach (var image in Belts)
        {
            image.Color = belt;
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        ContentButton?.AddEvent(InputEventType.OnClick, () => _adaptor?.InvokeClickEvent());
        if (Belts.Length > 0)
        {
            _baseColor = Belts[0].Color;
        }

        Common.Card.NewIconMark.Place(NewMarkTemplate, NewMark);
    }

    // The banner at its own size, the summary in the height left under it; a banner that leaves none hides the summary.
    private void ShowBanner(NoticeDM.Notice notice, float mainContentHeight)
    {
        var path = notice.NoticeListBannerPath;
        if (string.IsNullOrEmpty(path))
        {
            Banner?.Texture = null;
            Banner?.SceneObject.SetActive(false);
            ShowSummary(mainContentHeight);
            return;
        }

        AssetLoader.LoadAsync<Texture2D>(path, texture =>
        {
            // A recycled cell may show another notice by the time its picture comes.
            if (Banner is not { } banner || Notice?.NoticeListBannerPath != path)
            {
                return;
            }

            banner.Texture = texture;
            banner.SceneObject.SetActive(true);
            banner.RectTransform.SizeDelta = new System.Numerics.Vector2(texture.Width, texture.Height);
            BannerLayout?.PreferredWidth = texture.Width;
            BannerLayout?.PreferredHeight = texture.Height;
            ShowSummary(mainContentHeight - texture.Height - TextImageSpace);
        });
    }

    private void ShowSummary(float height)
    {
        SummaryText?.SceneObject.SetActive(height > 0f);
        SummaryLayout?.PreferredHeight = Math.Max(0f, height);
    }
}
