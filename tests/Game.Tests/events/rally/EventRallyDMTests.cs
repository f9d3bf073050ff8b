/*
 * Checks EventRallyDM against the local server: what a fetch leaves in Wendrel.State, and what the
 * manager answers from that copy, the master data and the client's clock. Each test logs a player
 * in first, then fetches or moves the clock with ClockAt as its question needs. FetchRally waits
 * for the outcome and names it, while Received counts the requests that reached the server, so a
 * reused copy shows as a count that does not grow.
 */
using Game.Tests.Net;
using ContentBuilder.Master;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Game.Tests.Events.Rally;

/// <summary>The rally's spine over loopback: the kept copy's reuse, the day change, the clock's texts, the close crossed once and the neutral answers.</summary>
public sealed class EventRallyDMTests : EventRallyLoopbackTest
{
    private const string FetchPath = "/eventRally/fetchLiveEventRally";

    [Fact]
    public void AFetchWithinTheIntervalReusesTheCopyAndACopyWithoutItsRankingIsFetchedAgain()
    {
        LogInAs(PastTutorial(), Standing(points: 120, money: 45));

        // Tuple items run left to right, so the second fetch starts only after the first was
        // answered. Both report success, yet one request was sent.
        Assert.Equal(("success", "success"), (FetchRally(), FetchRally()));
        Assert.Single(Received(FetchPath));
        Assert.Equal((SampleFacts.EventRallyFacts.RallyId, 120, 45), (EventRallyDM.GetLastEventId(), EventRallyDM.GetEventPoint(), EventRallyDM.GetEventMoney()));
        Assert.NotEmpty(Wendrel.State.Inst!.LiveEventRally!.LiveList!);

        // No time passes here: the missing ranking list alone makes the copy unfit for reuse, so
        // the count goes from one to two.
        Wendrel.State.Inst.LiveEventRally.RankingUserList = null;
        FetchRally();
        Assert.Equal(2, Received(FetchPath).Count);
    }

    /// <summary>The shop hub's rally cell shows the money held up to the collection points' display maximum.</summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    public void TheHubsRallyCellCapsTheMoneyAtTheCollectionPointsMaximum(int overMaximum)
    {
        // One below, at and one above the maximum: the first two show the money itself, the last
        // shows the maximum.
        var money = MConstant.DisplayMaxCollectionPoint + overMaximum;
        LogInAs(PastTutorial(), Standing(points: 0, money: money));
        FetchRally();

        var cell = ShopSelectDM.GetEventRallyShopVO();

        Assert.Equal(Math.Min(money, MConstant.DisplayMaxCollectionPoint).ToString(System.Globalization.CultureInfo.InvariantCulture), cell.EventMoneyAmount);
        Assert.True(cell.IsInSession);
    }

    [Fact]
    public void TheHomeDeliversTheGuideOfTheLastRallyInItsOrder()
    {
        LogInAs(PastTutorial());
        VisitHome();

        // The sequences are compared in order, so a page of another guide scene or a wrong display
        // priority fails the test.
        var expected = SampleFacts.EventRallyFacts.GuidePages.Where(page => page.GuideSceneId == SampleFacts.EventRallyFacts.PlainGuideSceneId).OrderBy(page => page.DisplayPriority);
        Assert.Equal(expected.Select(page => (page.Title, page.Caption)), GuideSceneDM.GetLiveEventRallyGuideScene().Select(page => (page.Title!, page.Caption!)));
    }

    [Fact]
    public void AnAnswerAfterTheDayChangedKeepsNothingAndTheNextFetchIsSentAgain()
    {
        // The login last counted two days ago, which makes the fetch end in its third action
        // instead of success.
        LogInAs(PastTutorial(dayCountedAt: SampleMasterContent.Now.ToUnixTimeSeconds() - (2 * 86400)));

        Assert.Equal("day changed", FetchRally());
        Assert.Null(Wendrel.State.Inst!.LiveEventRally);
        // With no copy kept there is nothing to reuse, so this fetch must reach the server as
        // well.
        FetchRally();
        Assert.Equal(2, Received(FetchPath).Count);
    }

    /// <summary>Seconds before the close: the live button's label and balloon, and the shop's balloon.</summary>
    public static TheoryData<long, string, string, string> Periods() => new()
    {
        { 30L * 86400, "ライブ", "残り30日以上", "" },
        { (30L * 86400) - 60, "ライブ", "残り29日", "" },
        { 1, "ライブ", "残り1分", "" },
        { 0, "イベントは終了しました", "", "ショップ残り2日" },
    };

    [Theory]
    [MemberData(nameof(Periods))]
    public void TheLiveButtonCountsDownToTheCloseAndThenTheShopToTheEnd(long beforeClose, string label, string balloon, string shopBalloon)
    {
        LogInAs(PastTutorial());
        // At 0 the clock stands on the close itself, which already counts as closed. The shop's
        // balloon then counts to EndAt, 2 * 86400 seconds later, hence two days. One second before
        // the close still reads as one minute, because a started minute counts whole.
        ClockAt(CloseAt - beforeClose);

        var board = EventRallyDM.GetPeriodicScoreBoard();

        Assert.Equal((label, balloon, shopBalloon), (board.LiveButtonLabel, board.LiveButtonBalloon, board.ShopButtonBalloon));
    }

    [Fact]
    public void TheCloseIsReportedCrossedOnceAndTheScoreBoardDatesAMinuteEarly()
    {
        LogInAs(PastTutorial(), Standing(points: 0, money: 0));
        FetchRally();
        // Asking a second before the close answers false and does not use up the single report.
        ClockAt(CloseAt - 1);
        Assert.False(EventRallyDM.IsSpanningClosed());

        ClockAt(CloseAt);
        // Asking changes the answer: the first call reports the crossing and the second no longer
        // does. IsClosed, asked next, stays true however often the crossing was reported.
        Assert.Equal((true, false), (EventRallyDM.IsSpanningClosed(), EventRallyDM.IsSpanningClosed()));
        Assert.True(EventRallyDM.IsClosed());
        var board = EventRallyDM.GetScoreBoard();
        // A standing of zero points has no rank, so the text says so and the unit stays empty.
        Assert.Equal(("ランキング外", string.Empty), (board.Ranking, board.RankingUnit));
        Assert.Equal(WendrelDMDate(CloseAt - 60), board.EventDate);
    }

    [Fact]
    public void WithoutAnyRallyTheShopHubsQuestionsAnswerNeutrally()
    {
        LogInAs(PastTutorial());
        // The rally table is opened without rows, so no last rally can be found.
        OpenSampleMasterWith(new MasterTable("m_event_rally_client", EventSchema.EventRallyClient, []));
        OpenDictionary(SampleFacts.EventRallyFacts.TextCategory);

        // Even the largest possible time answers false, so a missing rally is not taken for one
        // about to end.
        Assert.Equal((0, 0L, false, false), (EventRallyDM.GetEventMoney(), EventRallyDM.GetEventEndAt(), EventRallyDM.IsInSession(), EventRallyDM.IsEndAtWithinTime(long.MaxValue)));
        Assert.Equal(MConstant.EventRallyMoneyDefaultThumbnailAssetPath, EventRallyDM.GetLastMotifImagePath());
        Assert.Null(EventRallyDM.GetLastEventId());
        Assert.Equal(string.Empty, EventRallyDM.GetPeriodicScoreBoard().LiveButtonLabel);
    }

    /// <summary>
    /// Both bounds are inclusive: at the end itself, zero seconds left are within a time of zero.
    /// One second later the answer is false, and one second before, the 1 left is within 100.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, false)]
    [InlineData(-1, 100, true)]
    public void TheEndIsWithinATimeOnlyUntilItPasses(long afterEnd, long time, bool within)
    {
        LogInAs(PastTutorial());
        ClockAt(EndAt + afterEnd);

        Assert.Equal(within, EventRallyDM.IsEndAtWithinTime(time));
    }

    /// <summary>
    /// Formats with the dictionary's own date text, so the expected value follows its wording and
    /// only the moment is under test.
    /// </summary>
    private static string WendrelDMDate(long time) =>
        Tolvane.DM.WendrelDM.TimeDM.ConvertUnixTimeIntoDateFormatString(LocaleDM.GetText("event_rally", "ui_event_rally_event_date_time")!, time);
}
