/*
 * Drives the notice list dialog as a player would, with the local server answering its requests. A
 * test opens the list, clicks through Execute or Host.Press, lets RunUntilWithServer run until the
 * expected change shows, and then reads the views. Most answers arrive later than the click, so a
 * wait has to stand between a click and the check of its result. The detail dialog opens over the
 * list, and Top then means the detail until it is closed.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using ContentBuilder.Master;
using ContentBuilder.Packs;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using SampleFacts;
using Sulvex.Components;
using Tolvane;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Notice;
using Wendrel;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.Social;

/// <summary>The notice list on its built-in template against the local server: badges, pages, read marks, page views, the hide box and the cells' banners.</summary>
public sealed class NoticeListDialogTests : SampleMasterServerTest
{
    private const string PageViewPath = "/notice/saveNoticePageView";

    /// <summary>
    /// xUnit creates the class anew for each test, so this runs before every one. HideNotice is
    /// static and would carry over from the hide box test, so it is cleared here.
    /// </summary>
    public NoticeListDialogTests()
    {
        LogInAs(new Dictionary<string, JsonNode?> { ["tutorial_end_at"] = Now.ToUnixTimeSeconds() - 3600 });
        OpenDictionaries([HomeSample.NoticeTag, DialogSample.CommonTag]);
        Live.Play.InstalledPictures.Install(DemoAssets.WriteNoticePictures);
        TnLocalStorage.HideNotice = null;
    }

    /// <summary>
    /// Looked up again at each use, so the same expression means the detail while it is open and
    /// the list once it has closed.
    /// </summary>
    private static CommonDialog Top => DialogDriver.Top ?? throw new InvalidOperationException("No dialog is open.");

    [Fact]
    public void TheTabsShowTheirCountsAndPagesAndReadingThePersonalNoticeClearsItsMarkAndTheNewMarksOfThePage()
    {
        var list = Open();
        Assert.Equal(["6", "6", "4"], list.UnreadTexts.Select(label => label.Text));
        Assert.All(list.UnreadTransforms, badge => Assert.True(badge.ActiveSelf));
        Assert.Equal("1/2", list.Pager!.PagerLabel!.Text);
        Assert.Equal([1001, 1002, 1003, 1004, 1005], Rows(list));
        Assert.False(list.EmptyLabel!.SceneObject.ActiveSelf);

        list.Pager.NextButton!.Execute(InputEventType.OnClick);
        // The new page comes with the server's answer; until then the rows are still those of the
        // first page.
        RunUntilWithServer(() => Rows(list).First() == 1006, "the second page");
        var personal = Cell(list, NoticeFacts.PersonalNoticeId);
        // Shows the mark is there before the reading, which gives the later check that it is gone
        // its meaning.
        Assert.True(personal.NewMark!.ActiveSelf);
        Assert.All(personal.Belts, belt => Assert.Equal(NoticeDialogItemContent.PersonalNoticeBeltColor, belt.Color));

        personal.ContentButton!.Execute(InputEventType.OnClick);
        var detail = Settled<NoticeDetailDialogItem>();
        Assert.Equal(NoticeFacts.PersonalNoticeId, detail.Notice!.NoticeId);
        Host.Press(Top, ButtonType.Close);
        // The badge goes out only with the server's answer to the personal read, not with the
        // click.
        RunUntilWithServer(() => !list.UnreadTransforms[NoticeDialogItem.PersonalNoticeTabIndex].ActiveSelf, "the personal read's answer");

        // Leaves the page and comes back, so the missing mark is checked on rows that were set up
        // again after the reading.
        list.Pager.PrevButton!.Execute(InputEventType.OnClick);
        RunUntilWithServer(() => Rows(list).First() == 1001, "the first page again");
        list.Pager.NextButton.Execute(InputEventType.OnClick);
        RunUntilWithServer(() => Rows(list).First() == 1006, "the second page again");
        Assert.False(Cell(list, NoticeFacts.PersonalNoticeId).NewMark!.ActiveSelf);

        Choose(list, NoticeDialogItem.BugTabIndex);
        RunUntilWithServer(() => Rows(list).First() == 1107, "the Bug tab");
        Assert.Equal("1/1", list.Pager.PagerLabel!.Text);
        Assert.Equal([1107, 1108, 1109, 1201], Rows(list));
    }

    [Fact]
    public void ANoticeOpenedTwiceIsReportedOnceWhenTheListClosesAndAListClosedUnreadReportsNothing()
    {
        // First pass: the list is opened and closed without touching a cell, so no page view may
        // be sent.
        Open();
        Host.Press(Top, ButtonType.Close);
        Assert.False(Base.ExistAnyDialog);
        Assert.Empty(Received(PageViewPath));

        var list = Open();
        var cell = Cell(list, 1004);
        // Each round waits for the detail before pressing Close, because Top would otherwise still
        // be the list.
        for (var i = 0; i < 2; i++)
        {
            cell.ContentButton!.Execute(InputEventType.OnClick);
            Settled<NoticeDetailDialogItem>();
            Host.Press(Top, ButtonType.Close);
        }

        // Two openings of notice 1004 leave a single entry.
        Assert.Equal([cell.Notice!.NoticeId], list.OpenNoticeIdList);
        Top.Press(ButtonType.Close);
        // The page views go out as the list closes, and the dialog is gone only after them, so the
        // server has to be run here.
        RunUntilWithServer(() => !Base.ExistAnyDialog, "the list's close after the page views");
        // Single requires exactly one request; its payload is taken out of the signed body before
        // parsing.
        var sent = JsonNode.Parse(Signed.Payload(Assert.Single(Received(PageViewPath)).Body))!;
        Assert.Equal([cell.Notice.NoticeId], sent["notice_ids"]!.AsArray().Select(id => id!.GetValue<int>()));
    }

    [Fact]
    public void TheHideBoxStaysTickedForTheRestOfTheAppDayAndALaterDayClearsIt()
    {
        var list = Open();
        var played = new List<string>();
        DialogSound.Played += cue => played.Add(cue.CueName);
        list.HideTodayButton!.Execute(InputEventType.OnClick);
        Host.Press(Top, ButtonType.Close);

        Assert.True(Open().HideTodayToggle!.IsOn);
        // Only the first sound is compared, as later presses may add their own.
        Assert.Equal(["se_0602"], played.Take(1));
        Host.Press(Top, ButtonType.Close);

        // Stores a time 86,400 seconds, one day, before now. Opening the list must then show the
        // box unticked and also remove the stored value.
        TnLocalStorage.HideNotice = (Clock.RequireTimestamp() - 86_400).ToString(CultureInfo.InvariantCulture);
        Assert.False(Open().HideTodayToggle!.IsOn);
        Assert.Null(TnLocalStorage.HideNotice);
    }

    /// <summary>
    /// The banner is 120 high. In the first case the summary gets the main content height less 120
    /// and less TextImageSpace; in the second those two use up the whole height, so the summary is
    /// hidden at height 0.
    /// </summary>
    [Theory]
    [InlineData(NoticeFacts.InfoMainContentHeight, true, NoticeFacts.InfoMainContentHeight - 120 - NoticeDialogItemContent.TextImageSpace)]
    [InlineData(120 + NoticeDialogItemContent.TextImageSpace, false, 0f)]
    public void AListBannerTakesItsOwnSizeAndTheSummaryTheRestOrNothing(int mainContentHeight, bool summaryShown, float summaryHeight)
    {
        // Gives every category the same height, so the result does not hang on the category of the
        // notice looked at. It must be in place before the list opens.
        OpenSampleMasterWith(new MasterTable("m_notice_category_setting", SystemSchema.NoticeCategorySetting, [.. Enum.GetValues<NoticeCategory>().Select(category => new object?[] { category, mainContentHeight })]));

        var list = Open();
        var banner = Cell(list, NoticeFacts.CardNoticeId);
        // The picture loads after the cell appears, so the sizes are read only once the texture is
        // there.
        RunUntilWithServer(() => banner.Banner!.Texture is not null, "the list banner");

        Assert.Equal([NoticeFacts.ListBannerPath], list.BannerList);
        Assert.Equal((600f, 120f), (banner.Banner!.RectTransform.SizeDelta.X, banner.Banner.RectTransform.SizeDelta.Y));
        Assert.Equal((summaryShown, summaryHeight), (banner.SummaryText!.SceneObject.ActiveSelf, banner.SummaryLayout!.PreferredHeight));
        // Notice 1002 has no banner, so its summary takes the full main content height.
        var plain = Cell(list, 1002);
        Assert.Equal((false, true, (float)mainContentHeight), (plain.Banner!.SceneObject.ActiveSelf, plain.SummaryText!.SceneObject.ActiveSelf, plain.SummaryLayout!.PreferredHeight));
        Assert.Equal(mainContentHeight + NoticeDialogItemContent.HeightWithoutMainContent, list.ScrollList!.ListView.CellSize);
    }

    /// <summary>
    /// Reads the list's adaptors, not its cells, so notices scrolled out of view are counted too.
    /// </summary>
    private static IEnumerable<int> Rows(NoticeDialogItem list) =>
        list.ScrollList!.Adaptors.Cast<Tolvane.View.Common.Scroll.CellAdaptor<Tolvane.DM.NoticeDM.Notice>>().Select(row => row.ValueObject.NoticeId);

    // The list shows only the cells in view: it scrolls the notice's cell there first.
    private NoticeDialogItemContent Cell(NoticeDialogItem list, int noticeId)
    {
        // The index is looked up in the page now held, so the notice must be on that page.
        list.ScrollList!.JumpByIndex(list.NoticeListInfo!.Notices.FindIndex(notice => notice.NoticeId == noticeId));
        Host.StepFrames(2);
        // Inactive cells are left out, as one may still hold the notice; Single fails unless
        // exactly one visible cell shows it.
        return list.ScrollList.SceneObject.GetComponentsInChildren<NoticeDialogItemContent>().Single(cell => cell.SceneObject.ActiveInHierarchy && cell.Notice?.NoticeId == noticeId);
    }

    /// <summary>
    /// Only clicks the tab; the caller has to wait for the new rows.
    /// </summary>
    private static void Choose(NoticeDialogItem list, int tab) =>
        list.Tabs[tab].GetComponent<Tolvane.Extends.SimpleButton>()!.Execute(InputEventType.OnClick);

    private NoticeDialogItem Open()
    {
        CommonDialog.Open(AssetPath.NoticeDialogItemPath);
        return Settled<NoticeDialogItem>();
    }

    /// <summary>
    /// Waits until the top dialog is idle and its item is a T. The type check keeps the list from
    /// being taken for the detail that is about to open over it.
    /// </summary>
    private T Settled<T>()
        where T : CommonDialogItemBase
    {
        Host.StepFrame(0);
        RunUntilWithServer(() => DialogDriver.Top is { IdleState: true, ItemBase: T }, typeof(T).Name);
        return (T)Top.ItemBase!;
    }
}
