using System.Collections.Immutable;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using static Tolvane.DM.NoticeDM;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Notice;

/// <summary>
/// The notice list: Info, Update and Bug tabs with their unread badges and the personal mark, a page of notice cells
/// with the pager, the empty message, and the toggle that hides the list for the rest of the app day. A tapped cell
/// opens its detail; the notices opened are reported when the list closes.
/// </summary>
/// <remarks>
/// Main thread only. A page is replaced only by the answer of a tab or page change, so a refused request leaves the
/// page shown; the page's list banners stay loaded until it is replaced or the list closes.
/// </remarks>
public sealed class NoticeDialogItem : CommonDialogItemBase
{
    public const string TitleKey = "ui_View_Notice_NoticeDialogItem_1";

    public const int InfoTabIndex = 0;
    public const int UpdateTabIndex = 1;
    public const int BugTabIndex = 2;
    public const int PersonalNoticeTabIndex = 3;

    private const string NoticeTag = "notice";

    // The categories of the numbered badges, in badge order.
    private static readonly ImmutableArray<NoticeCategory> NumberedBadges = [NoticeCategory.Info, NoticeCategory.Update, NoticeCategory.Bug];

    private string[] _bannerList = [];
    private bool _isClosed;

    public override Attr Attribute => Attr.HorizonExLarge | Attr.CloseButton;

    public override string? Title => LocaleDM.GetText(NoticeTag, TitleKey);

    public TolvaneScrollList? ScrollList { get; set; }

    public TolvaneToggleGroup? TabGroup { get; set; }

    /// <summary>The tabs' toggles in tab order; they join <see cref="TabGroup"/> when the dialog is made.</summary>
    public BasicToggle[] Tabs { get; set; } = [];

    /// <summary>The badges of Info, Update and Bug, then the personal mark.</summary>
    public SceneObject[] UnreadTransforms { get; set; } = [];

    /// <summary>The count labels of the badges, in the same order; the personal mark shows no number.</summary>
    public Label[] UnreadTexts { get; set; } = [];

    public Pager? Pager { get; set; }

    public Label? EmptyLabel { get; set; }

    /// <summary>On while the notices stay hidden today; flipped by <see cref="HideTodayButton"/>.</summary>
    public SimpleToggle? HideTodayToggle { get; set; }

    public SimpleButton? HideTodayButton { get; set; }

    /// <summary>The page on screen; null until the first page arrives.</summary>
    public NoticeListInfo? NoticeListInfo { get; private set; }

    /// <summary>The notices opened since the list opened, each once, in the order first opened.</summary>
    public List<int> OpenNoticeIdList { get; private set; } = [];

    /// <summary>The list banners loaded for the page on screen.</summary>
    public IReadOnlyList<string> BannerList => _bannerList;

    /// <inheritdoc/>
    /// <remarks>A day change opens the day-change dialog, which returns to the title; the list then never shows.</remarks>
    public override ICompleter? LoadDM() => new Completer(done => FetchNoticeListInfo(
        NoticeCategory.Info,
        info =>
        {
            NoticeListInfo = info;
            done();
        },
        SystemMessageDialog.DayStraddleDialog));

    public override IAsyncOperation? LoadAssets()
    {
        _bannerList = Banners(NoticeListInfo);
        var banners = _bannerList.Length == 0 ? null : AssetLoader.PreloadAll<Texture2D>(_bannerList, null);
        var cells = ScrollList?.LoadCellPrefab(AssetPath.NoticeDialogItemContentPath, SceneObject.Transform);
        return NoticeHeaderBanner.Together(banners, cells);
    }

    /// <inheritdoc/>
    /// <remarks>The toggle shows the stored choice; a choice off forgets any hiding stored before.</remarks>
    public override void OnOpen()
    {
        RebuildList();
        SetEmptyText(NoticeCategory.Info);
        var isHidden = HomeDM.IsHideNoticeDialg();
        HideTodayToggle?.IsOn = isHidden;
        if (!isHidden)
        {
            HomeDM.SetHideNotice(false);
        }

        OpenNoticeIdList = [];
    }

    /// <inheritdoc/>
    /// <remarks>The opened notices are reported first, and the list closes on the server's answer.</remarks>
    public override void OnCloseButton()
    {
        if (OpenNoticeIdList.Count == 0)
        {
            base.OnCloseButton();
            return;
        }

        SendOpenNotice(OpenNoticeIdList, base.OnCloseButton);
    }

    /// <inheritdoc/>
    public override void OnClose()
    {
        _isClosed = true;
        AssetCache.Clear(_bannerList);
        _bannerList = [];
        HomeDM.SetHideNotice(HideTodayToggle?.IsOn ?? false);
        ScrollList?.ClearAllCells(true);
    }

    /// <summary>A tab was chosen: its category's first page, read marks started afresh.</summary>
    public void OnActiveTabChanged(int index)
    {
        var category = index switch
        {
            UpdateTabIndex => NoticeCategory.Update,
            BugTabIndex => NoticeCategory.Bug,
            _ => NoticeCategory.Info,
        };
        Loading.Show(Loading.LoadingType.GuardedText);
        FetchNoticeListInfo(category, info => ReplacePage(info, () =>
        {
            Loading.Hide(Loading.LoadingType.GuardedText);
            RebuildList();
            SetEmptyText(category);
        }), SystemMessageDialog.DayStraddleDialog);
    }

    /// <summary>The pager moved: the page it shows, read marks kept.</summary>
    public void OnPageChange()
    {
        if (NoticeListInfo is not { } current)
        {
            return;
        }

        Loading.Show(Loading.LoadingType.GuardedText);
        MovePage(Pager?.CurrentPage ?? 1, current, info => ReplacePage(info, () =>
        {
            Loading.Hide(Loading.LoadingType.GuardedText);
            RebuildList();
        }), SystemMessageDialog.DayStraddleDialog);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        if (TabGroup is { } group)
        {
            group.AddClickable(Tabs);
            group.SetActive(InfoTabIndex);
            group.AddEvent(OnActiveTabChanged);
        }

        HideTodayButton?.AddEvent(InputEventType.OnClick, FlipHideToday);
        Pager?.Setup(OnPageChange, 1, 1);
    }

    // The distinct list banners of a page, in notice order.
    private static string[] Banners(NoticeListInfo? info) =>
        info is null ? [] : [.. info.Notices.Select(notice => notice.NoticeListBannerPath).Where(path => !string.IsNullOrEmpty(path)).Distinct(StringComparer.Ordinal)];

    // The old page's banners go, the new page's load, then the page shows; an answer after the close is dropped.
    private void ReplacePage(NoticeListInfo info, Action show)
    {
        if (_isClosed)
        {
            return;
        }

        AssetCache.Clear(_bannerList);
        NoticeListInfo = info;
        _bannerList = Banners(info);
        if (_bannerList.Length == 0)
        {
            show();
            return;
        }

        AssetLoader.PreloadAll<Texture2D>(_bannerList, () =>
        {
            if (!_isClosed)
            {
                show();
            }
        });
    }

    private void RebuildList()
    {
        if (NoticeListInfo is not { } info)
        {
            return;
        }

        var adaptors = CellAdaptor<NoticeDM.Notice>.CreateAdaptorList(info.Notices, OnCellClick);
        foreach (var adaptor in adaptors)
        {
            adaptor.AddParameter(NoticeDialogItemContent.NoticeListParamKey, info);
        }

        Pager?.SetPage(info.CurrentPage, info.PageCount);
        if (ScrollList is { CellPrefab: not null } list)
        {
            list.ListView.CellSize = info.MainContentHeight + NoticeDialogItemContent.HeightWithoutMainContent;
            list.BindAdaptors(adaptors);
            list.JumpByIndex(0);
        }

        SetBadges(info.NewArrivalsCounts);
    }

    private void SetEmptyText(NoticeCategory category)
    {
        EmptyLabel?.Text = GetEmptyText(category);
        EmptyLabel?.SceneObject.SetActive(NoticeListInfo is not { Notices.Count: > 0 });
    }

    // The detail's close, by whichever button, reads the notice on the list; a personal read answers with the new count.
    private void OnCellClick(CellAdaptor<NoticeDM.Notice> adaptor)
    {
        var notice = adaptor.ValueObject;
        if (!OpenNoticeIdList.Contains(notice.NoticeId))
        {
            OpenNoticeIdList.Add(notice.NoticeId);
        }

        CommonDialog.Open(AssetPath.NoticeDetailDialogItemPath, NoticeDetailDialogItem.CreateDialogParameter(notice), (_, _) =>
        {
            if (NoticeListInfo is { } info)
            {
                NoticeListInfo = ReadNotice(info, notice, SetPersonalBadge);
            }
        });
    }

    private void FlipHideToday()
    {
        if (HideTodayToggle is not { } toggle)
        {
            return;
        }

        toggle.IsOn = !toggle.IsOn;
        DialogSound.Play(toggle.IsOn ? GetChangeEffectONSE() : GetChangeEffectOFFSE());
    }

    // A category the answer left out shows no badge.
    private void SetBadges(Dictionary<NoticeCategory, int> counts)
    {
        for (var i = 0; i < NumberedBadges.Length && i < UnreadTransforms.Length; i++)
        {
            var count = counts.GetValueOrDefault(NumberedBadges[i]);
            UnreadTransforms[i].SetActive(count >= 1);
            if (count >= 1 && i < UnreadTexts.Length)
            {
                UnreadTexts[i].Text = count.ToString(System.Globalization.CultureInfo.CurrentCulture);
            }
        }

        SetPersonalBadge(counts.GetValueOrDefault(NoticeCategory.Personal));
    }

    private void SetPersonalBadge(int unreadCount)
    {
        if (PersonalNoticeTabIndex < UnreadTransforms.Length)
        {
            UnreadTransforms[PersonalNoticeTabIndex].SetActive(unreadCount > 0);
        }
    }
}
