/*
 * Checks how EventRallyDM fetches the rally's ranking, when it allows another fetch and what it
 * derives from the kept copy. The lists, brackets and user infos are read from
 * Wendrel.State.Inst.LiveEventRally, so a fetch has to come before them. The refresh texts depend
 * on that copy, on the stamp LiveEventRallyRankingUpdatedAt and on the client's clock, which the
 * later tests set by hand after fetching.
 */
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Game.Tests.Events.Rally;

/// <summary>The rally ranking over loopback: the copy its fetch makes, the refresh window, the cuts, the brackets and the refresh texts.</summary>
public sealed class EventRallyRankingTests : EventRallyLoopbackTest
{
    private const string RankingPath = "/eventRally/fetchLiveEventRallyRanking";

    [Fact]
    public void AFetchWithoutACopyMakesOneFromTheRowAndTheListsAreCutFromIt()
    {
        // With the player's 700 points the order is 900, 700, 500. The rival without points is not
        // ranked, so the top list ends at three.
        var leader = Rival(900);
        Rival(500);
        Rival(0);
        LogInAs(PastTutorial(), Standing(points: 700, money: 0));

        // Null means no error. No rally was fetched before, so this call has to make the copy
        // itself, with its id and close.
        Assert.Null(FetchRanking());

        var rally = Wendrel.State.Inst!.LiveEventRally!;
        Assert.Equal((SampleFacts.EventRallyFacts.RallyId, CloseAt), (rally.Id, rally.CloseAt));
        var top = EventRallyDM.GetLiveEventTopList();
        Assert.Equal(["1位", "2位", "3位"], top.Select(user => user.EventRank));
        Assert.Equal([false, true, false], top.Select(user => user.IsUser));
        Assert.Equal(leader, top[0].RankingUser.UserId);
        Assert.Equal(3, EventRallyDM.GetLiveEventUserPeripheralList().Count);
        // The player has no friends here, and the friend list still holds the player's own row.
        Assert.Equal([true], EventRallyDM.GetLiveEventFriendList().Select(user => user.IsUser));
        var brackets = EventRallyDM.GetLiveEventRankingRewardInfoList();
        // Rank 2 falls in the bracket from 2 to 10, so only the middle one is marked.
        Assert.Equal([false, true, false], brackets.Select(bracket => bracket.InUser));
        Assert.Equal(["1位～1位", "2位～10位", "11位～"], brackets.Select(bracket => bracket.RankText));
        // The last bracket has no lower end: its LowerRank is -1 and its text stops after the
        // tilde.
        Assert.Equal((string.Empty, -1), (brackets[0].BorderText, brackets[^1].LowerRank));
        Assert.Equal(("2位", "700"), (EventRallyDM.GetLiveEventUserInfoFromRankingReward().CurrentRank, EventRallyDM.GetLiveEventUserInfoFromRankingReward().EventPoint));
        Assert.Equal((2, "2位"), (EventRallyDM.GetLiveEventRankingUserInfo().CurrentRank, EventRallyDM.GetLiveEventRankingUserInfo().CurrentRankUnit));
    }

    [Fact]
    public void AFetchWithinTheIntervalReusesTheCopyUntilTheStampIsMovedBack()
    {
        LogInAs(PastTutorial(), Standing(points: 0, money: 0));
        FetchRally();

        FetchRanking();
        // The rally fetch already brought a ranking and its stamp, so the ranking fetch succeeds
        // without a request.
        Assert.Empty(Received(RankingPath));
        Assert.False(EventRallyDM.IsRankingFetchable());

        // Moving the stamp back ends the wait without touching the clock, so the next fetch is
        // sent.
        EventRallyDM.ResetRankingUpdatedAt();
        Assert.True(EventRallyDM.IsRankingFetchable());
        FetchRanking();
        Assert.Single(Received(RankingPath));
        // Zero points leave the player outside the ranking, and so outside the brackets too.
        Assert.Equal("ランキング外", EventRallyDM.GetLiveEventUserInfoFromRankingReward().CurrentRank);
        Assert.All(EventRallyDM.GetLiveEventRankingRewardInfoList(), bracket => Assert.False(bracket.InUser));
    }

    [Theory]
    [InlineData(61, "あと2分", false)]
    [InlineData(60, "あと1分", false)]
    [InlineData(0, "更新", true)]
    public void TheRefreshButtonCountsTheWholeMinutesLeft(long wait, string text, bool fetchable)
    {
        LogInAs(PastTutorial());
        FetchRanking();
        var state = Wendrel.State.Inst!;
        // Set after the fetch, which writes its own stamp. Stamp plus interval comes to now plus
        // wait, so exactly wait seconds remain: 61 round up to two minutes, 60 are one, and 0
        // allows the refresh.
        state.LiveEventRallyRankingUpdatedAt = Wendrel.Clock.RequireTimestamp() + wait - MConstant.LiveEventRallyRankingUpdateInterval;

        var periodic = EventRallyDM.GetPeriodicEventRallyRanking();

        Assert.Equal((text, fetchable), (periodic.RefreshRankingButtonText, periodic.IsRankingFetchable));
    }

    /// <summary>After the close the button tells the aggregation, or the result of a final ranking, and offers nothing.</summary>
    [Theory]
    [InlineData(false, "集計中")]
    [InlineData(true, "結果発表")]
    public void AfterTheCloseTheRankingIsNoLongerOffered(bool isFixed, string text)
    {
        LogInAs(PastTutorial());
        FetchRanking();
        // The flag is set on the copy the fetch made, so it must follow the fetch. It changes only
        // the text: the ranking is not fetchable in either case.
        Wendrel.State.Inst!.LiveEventRally!.IsFixedRanking = isFixed;
        ClockAt(CloseAt + 3600);

        var periodic = EventRallyDM.GetPeriodicEventRallyRanking();

        Assert.Equal((text, false, "イベントは終了しました"), (periodic.RefreshRankingButtonText, periodic.IsRankingFetchable, periodic.TimeLeftText));
    }
}
