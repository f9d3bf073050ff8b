/*
 * Checks the notice list's data without its dialog: what NoticeDM sends to the local server and
 * what it makes of the answers. Each fetch, page move or read yields a NoticeListInfo, which the
 * test hands to the next call, so fetch times and read ids travel along in it. Fetch turns the
 * callback into a return value, SampleClock sets the time between requests, and Received gives the
 * sent bodies for checking.
 */
using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Game.Tests.Net;
using SampleFacts;
using Tolvane.DM.Dbapi;
using static Tolvane.DM.NoticeDM;

namespace Game.Tests.Social;

/// <summary>The notice list's pages from the local server: page moves, the fetch times they send, read marks, a day change and the button labels.</summary>
public sealed class NoticeListInfoTests : SampleMasterServerTest
{
    private const string ListPath = "/notice/fetchNoticeListInfo";

    public NoticeListInfoTests()
    {
        // A player past the tutorial, whose day can change.
        LogInAs(new Dictionary<string, JsonNode?> { ["tutorial_end_at"] = Now.ToUnixTimeSeconds() - 3600 });
        OpenDictionaries([HomeSample.NoticeTag, DialogSample.CommonTag]);
    }

    /// <summary>
    /// Four requests, one minute apart: two openings of the tab, a move to page 2, and a move to
    /// page 9 of 2. The last must come back as page 1, with no fetched_at sent.
    /// </summary>
    [Fact]
    public void PageMovesSendTheTabsFirstFetchTimeAndAPagePastTheCountStartsOverWithoutFetchTime()
    {
        var earlier = Fetch(info => FetchNoticeListInfo(NoticeCategory.Info, info, null));
        // Without moving the clock the fetch times could be equal, and the checks could not tell
        // whose time was sent.
        SampleClock!.Now = Now.AddMinutes(1);
        var first = Fetch(info => FetchNoticeListInfo(NoticeCategory.Info, info, null));
        SampleClock.Now = Now.AddMinutes(2);
        var second = Fetch(info => MovePage(2, first, info, null));
        SampleClock.Now = Now.AddMinutes(3);
        var again = Fetch(info => MovePage(9, second, info, null));

        Assert.Equal((1, 2, (float)NoticeFacts.InfoMainContentHeight, (long?)null), (earlier.CurrentPage, earlier.PageCount, earlier.MainContentHeight, earlier.PreLastFetchedAt));
        Assert.Equal(NoticeFacts.PersonalNoticeId, second.Notices[^1].NoticeId);
        // The serial code is 14 characters long, made of capital letters, digits from 2 to 9 and
        // hyphens.
        Assert.Matches("^[A-Z2-9-]{14}$", second.Notices[^1].PersonalNoticeData!.SerialCode);
        Assert.Null(first.Notices[0].PersonalNoticeData);
        // Drops the two openings, so only the two page moves are left.
        var sent = Received(ListPath).Select(request => JsonNode.Parse(Signed.Payload(request.Body))!).Skip(2).ToList();
        Assert.Equal([first.LastFetchedAt, null], sent.Select(body => body["fetched_at"]?.GetValue<long>()));
        Assert.Equal([2, 1], sent.Select(body => body["page"]!.GetValue<int>()));
        // Both moves still send the time of the opening before the current one, even when the list
        // starts over.
        Assert.All(sent, body => Assert.Equal(earlier.LastFetchedAt, body["pre_fetched_at"]!.GetValue<long>()));
        Assert.Equal((earlier.LastFetchedAt, earlier.LastFetchedAt), (second.PreLastFetchedAt, again.PreLastFetchedAt));
        // The very same collection is carried through the moves, so read marks survive the
        // restart.
        Assert.Same(first.ReadNoticeIds, again.ReadNoticeIds);
    }

    [Fact]
    public void ReadingAnInfoNoticeSendsNothingAndAPersonalOneReportsTheShownPersonalIds()
    {
        // The inner fetch gets page 1 and the outer one moves on to page 2, where the personal
        // notice is the last row.
        var page = Fetch(info => MovePage(2, Fetch(first => FetchNoticeListInfo(NoticeCategory.Info, first, null)), info, null));
        var info = page.Notices[0];
        var personal = page.Notices[^1];
        var unread = new List<int>();

        // ReadNotice returns a new info and leaves the read ids of the old one alone, so page
        // still counts the notice as new while read does not. Reading it again changes nothing and
        // returns the same object.
        var read = ReadNotice(page, info, unread.Add);
        var readAgain = ReadNotice(read, info, unread.Add);
        var personalRead = ReadNotice(read, personal, unread.Add);
        WaitFor(() => unread.Count > 0, "the personal read");

        Assert.Same(read, readAgain);
        Assert.Equal((true, false), (IsNewArrivalsNotice(page, info), IsNewArrivalsNotice(read, info)));
        Assert.Equal([info.NoticeId, personal.NoticeId], personalRead.ReadNoticeIds);
        // A single entry shows that only the personal read called back, with 0 left unread.
        Assert.Equal([0], unread);
        // The count is taken from page, the info from before the reads, and must be 0 there as
        // well.
        Assert.Equal((0, 0), (Wendrel.State.Inst!.HomeState.NoticePersonalUnreadCount, page.NewArrivalsCounts[NoticeCategory.Personal]));
        var sent = JsonNode.Parse(Signed.Payload(Assert.Single(Received("/notice/setPersonalNoticeReadAt")).Body))!;
        Assert.Equal([personal.NoticeId], sent["displayed_personal_notice_ids"]!.AsArray().Select(id => id!.GetValue<int>()));
    }

    [Fact]
    public void AListAnswerSetsTheHomesCountsAndAfterADayChangeOnlyAnnouncesIt()
    {
        var page = Fetch(info => FetchNoticeListInfo(NoticeCategory.Update, info, null));
        Assert.Equal(page.NewArrivalsCounts[NoticeCategory.Update], Wendrel.State.Inst!.HomeState.NoticeUpdateUnreadCount);

        // The next answer falls on another day than the login, so it must run the day-change
        // callback and not deliver the list.
        SampleClock!.Now = Now.AddDays(1);
        var straddled = false;
        var listed = false;
        FetchNoticeListInfo(NoticeCategory.Info, _ => listed = true, () => straddled = true);
        // Waits for either callback, so the wrong one fails at the assertion below instead of at
        // the wait.
        WaitFor(() => straddled || listed, "the answer after the day change");

        Assert.Equal((true, false), (straddled, listed));
    }

    public static TheoryData<NoticeDestination, string?, string> Labels => new()
    {
        { NoticeDestination.Gacha, null, "ガチャへ" },
        { NoticeDestination.MapTop, "", "マップへ" },
        { NoticeDestination.LiveSelect, null, "ライブへ" },
        { NoticeDestination.Shop, "ui_View_Notice_NoticeDialog_Button_Special", "詳しく見る" },
        { (NoticeDestination)15, null, "" },
    };

    /// <summary>
    /// A null or empty text id gives the destination's own label, and a given id wins over it, as
    /// in the Shop row. The value 15 without a text id gives an empty label.
    /// </summary>
    [Theory]
    [MemberData(nameof(Labels))]
    public void TheButtonsLabelIsItsOwnTextOrTheDestinations(NoticeDestination destination, string? buttonTextId, string label) =>
        Assert.Equal(label, GetTransitionButtonText(destination, buttonTextId));

    [Fact]
    public void AnEventEndsOneSecondBeforeItsEndTime()
    {
        // An end at 1,750,032,000 is shown as 1,750,031,999, so an end on the full minute reads as
        // the minute before.
        var notice = FromItem(new Wendrel.Structure.NoticeItem { NoticeId = 1, EventEndDate = 1_750_032_000 });

        Assert.Equal(Tolvane.DM.WendrelDM.TimeDM.ConvertUnixTimeIntoDateFormatString("{0:MM/dd HH:mm}まで", 1_750_031_999), notice.EventDateText);
    }

    /// <summary>
    /// Returns only once the callback has delivered. A request expected to end in the day-change
    /// callback cannot go through here, as the answer would stay null.
    /// </summary>
    private NoticeListInfo Fetch(Action<Action<NoticeListInfo>> send)
    {
        NoticeListInfo? answer = null;
        send(info => answer = info);
        WaitFor(() => answer is not null, "the notice page");
        return answer!;
    }
}
