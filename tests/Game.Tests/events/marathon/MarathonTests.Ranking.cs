/*
 * Checks what LiveEventDM makes of the marathon ranking: when a refresh goes to the server, and
 * how rows and reward tiers turn into lists and texts. A test logs in, calls Fetch to fill
 * Wendrel.State.Inst.LiveEventMarathon, then moves the clock or reads the lists built from that
 * record. Where exact rows matter, AnswerNextFetch queues a hand-built record, and it has to come
 * before the Fetch that consumes it. Received lists the requests seen on a path, which is how an
 * answer from the held record is told from one by the server.
 */
using SampleFacts;
using Tolvane.DM;

namespace Game.Tests.Events.Marathon;

/// <summary>The marathon ranking through the client against the local server: refresh, the three lists and the reward tiers.</summary>
public sealed partial class MarathonTests
{
    /// <summary>
    /// MarathonId refreshes on this path and ByRankingId on the next one; the kind of reward tiers
    /// decides which.
    /// </summary>
    private const string PercentPath = "/eventMarathon/fetchLiveEventMarathonRanking";
    private const string ByRankingPath = "/eventMarathon/fetchLiveEventMarathonRankingByRanking";

    [Fact]
    public void ARefreshWithinTheIntervalAnswersFromTheHeldRecordAndAfterItAsksTheServer()
    {
        LogIn();
        Fetch();

        // Refresh reports success whether or not it asked the server, so the empty request list
        // below is what proves the held record answered.
        Assert.Equal("success", Refresh());
        Assert.Empty(Received(PercentPath));
        Assert.Equal((false, "あと5分で更新"), (LiveEventDM.IsRankingFetchable(), LiveEventDM.GetFetchTimeText()));

        // Start plus the interval, with no margin added: reaching the boundary is enough to allow
        // the refresh.
        At(Start + EventMarathonFacts.RankingUpdateInterval);
        Assert.Equal((true, "更新"), (LiveEventDM.IsRankingFetchable(), LiveEventDM.GetFetchTimeText()));
        Assert.Equal("success", Refresh());
        Assert.Single(Received(PercentPath));
        // The refresh renewed the stamp, so the waiting time starts over.
        Assert.False(LiveEventDM.IsRankingFetchable());
    }

    [Fact]
    public void TheCloseLowersTheStampSoTheNextRefreshAsksTheServer()
    {
        LogIn();
        // Fetching just before the close leaves a fresh stamp at CloseAt. The interval alone would
        // keep the next refresh local, so the request counted below has to come from the reset.
        LaterAt(CloseAt - 10);
        Fetch();

        At(CloseAt);
        Assert.True(LiveEventDM.IsSpanningClosed());
        LiveEventDM.ResetRankingUpdatedAt();

        Assert.Equal("success", Refresh());
        Assert.Single(Received(PercentPath));
        Assert.Equal("集計中", LiveEventDM.GetFetchTimeText());
    }

    [Fact]
    public void WithoutAHeldRecordARefreshFetchesTheWholeMarathon()
    {
        LogIn();
        Fetch();
        // A failed ranking request drops the record however recent its stamp.
        Wendrel.State.Inst!.LiveEventMarathon = null;

        Assert.Equal("success", Refresh());

        // One request is the opening Fetch, the other is Refresh falling back to the
        // whole-marathon path because there was no record to update.
        Assert.Equal(2, Received(FetchPath).Count);
        Assert.NotNull(Wendrel.State.Inst.LiveEventMarathon);
    }

    [Fact]
    public void TheFinalRankingIsCountedAfterTheDelayAndNoLongerRefreshed()
    {
        LogIn();
        // One short of the delay, so this fetch must still bring an unfixed ranking.
        LaterAt(CloseAt + EventMarathonFacts.AggregationDelay - 1);
        Fetch();
        Assert.False(Wendrel.State.Inst!.LiveEventMarathon!.IsFixedRanking);

        // Two conditions are met at once: the delay has passed, so the server can count the final
        // ranking, and a full interval lies beyond it, so the refresh is not answered from the
        // held record.
        At(CloseAt + EventMarathonFacts.AggregationDelay + EventMarathonFacts.RankingUpdateInterval);
        Refresh();

        Assert.True(Wendrel.State.Inst.LiveEventMarathon!.IsFixedRanking);
        Assert.Equal((false, "結果確定"), (LiveEventDM.IsRankingFetchable(), LiveEventDM.GetFetchTimeText()));
    }

    [Fact]
    public void TheTopListKeepsOnlyRowsWithPointsAndTheFriendListTestsPoints()
    {
        var own = LogIn();
        // Users 12 and 14 are friends; own and 14 have rank 0 and no points. The top list must
        // drop both rows without points, while the friend list must keep them.
        AnswerNextFetch(Record([User(11, 1, 300), User(12, 2, 200, isFriend: true), User(13, 3, 100), User(own, 0, 0), User(14, 0, 0, isFriend: true)]));
        Fetch();

        Assert.Equal([11, 12, 13], LiveEventDM.GetLiveEventTopList().Select(row => row.RankingUser.UserId));
        var friends = LiveEventDM.GetLiveEventFriendList();
        // The user belongs to his own friend list without being marked a friend, and a rank of 0
        // reads as out of the ranking instead of "0位".
        Assert.Equal([(12, "2位", false), (own, "ランキング外", true), (14, "ランキング外", false)], friends.Select(row => (row.RankingUser.UserId, row.EventRank, row.IsUser)));
        Assert.All(friends.Where(row => !row.IsUser), row => Assert.True(row.RankingUser.IsFriend));
    }

    /// <summary>The user's place in twelve rows with points (0 the first), whether he has points; the rows around him.</summary>
    [Theory]
    [InlineData(true, 11)]
    [InlineData(false, 11)]
    public void TheRowsAroundTheUserReachTheAroundSizeAndKeepHisRowWithoutPoints(bool hasPoints, int expected)
    {
        var own = LogIn();
        // The rivals have ids 100 to 111, ranks 2 to 13 and points 1000 down to 989. User 99 has
        // no points and must stay out, unlike the user himself, whose row is kept either way.
        var rivals = Enumerable.Range(0, 12).Select(place => User(100 + place, place + 2, 1000 - place));
        AnswerNextFetch(Record([User(own, hasPoints ? 1 : 0, hasPoints ? 2000 : 0), .. rivals, User(99, 0, 0)]));
        Fetch();

        var around = LiveEventDM.GetLiveEventUserPeripheralList();

        Assert.Equal(expected, around.Count);
        Assert.DoesNotContain(around, row => row.RankingUser.UserId == 99);
        var self = around.Single(row => row.IsUser);
        Assert.Equal(hasPoints ? "1位" : "ランキング外", self.EventRank);
        // With points he is first, at index 0. Without points he follows ten rivals, so he is
        // last, at index 10 of 11.
        Assert.Equal(hasPoints ? 0 : around.Count - 1, around.IndexOf(self));
    }

    [Fact]
    public void PercentTiersRunFromThePreviousBorderAndAUserWithoutPointsIsInNone()
    {
        var own = LogIn();
        // The tier arguments are the percentage, the last rank and the border points. The third
        // tier has no last rank yet.
        AnswerNextFetch(Record([User(11, 1, 900), User(own, 0, 0)], percentTiers: [PercentTier(1, 100, 5000), PercentTier(10, 1000, 800), PercentTier(50, 0, 0)]));
        Fetch();

        var tiers = LiveEventDM.GetLiveEventRankingRewardInfoList();

        // A tier starts one past the previous last rank: 100 gives 101, and 1000 gives 1001. A
        // last rank of 0 shows the waiting text and leaves the border text empty.
        Assert.Equal([("1位～100位", 1, 100), ("101位～1000位", 101, 1000), ("集計待ち", 1001, 0)], tiers.Select(tier => (tier.RankText, tier.UpperRank, tier.LowerRank)));
        Assert.Equal(["100位ボーダー 5000pt", "1000位ボーダー 800pt", string.Empty], tiers.Select(tier => tier.BorderText));
        Assert.Equal("上位10%", tiers[1].RankBadge);
        Assert.All(tiers, tier => Assert.False(tier.InUser));
        Assert.Equal(string.Empty, LiveEventDM.GetLiveEventUserInfoFromRankingReward().RankBadgeText);
    }

    [Fact]
    public void AnOpenEndedRankTierTakesItsBorderAsItsLastRankAndRankZeroIsInNoTier()
    {
        var own = LogIn();
        // The second tier has no upper limit: its text stays open as "11位～", while LowerRank takes
        // 40 from the border rank.
        AnswerNextFetch(Record([User(11, 1, 900), User(own, 0, 0)], rankTiers: [RankTier(1, 1, 10, 10, 500), RankTier(2, 11, null, 40, 100)]));
        Fetch();

        var tiers = LiveEventDM.GetLiveEventRankingRewardInfoList();

        Assert.Equal([("1位～10位", 10), ("11位～", 40)], tiers.Select(tier => (tier.RankText, tier.LowerRank)));
        // Rank 0 is below 10, so comparing with the last rank alone would wrongly put the user in
        // the first tier.
        Assert.All(tiers, tier => Assert.False(tier.InUser));
        Assert.NotNull(tiers[0].RewardList.Single().Card);
    }

    /// <summary>The marathon, its refresh path and the user's points among rivals of 900 and 500; which tier holds him.</summary>
    [Theory]
    [InlineData(MarathonId, PercentPath, 700, new[] { false, true, false })]
    [InlineData(ByRankingId, ByRankingPath, 700, new[] { false, true, false })]
    [InlineData(ByRankingId, ByRankingPath, 1000, new[] { true, false, false })]
    public void EachKindOfTiersIsRefreshedOnItsPathAndMarksTheUsersTier(int marathonId, string path, int points, bool[] inUser)
    {
        // The points decide the place: 700 falls between the rivals and gives rank 2, in the
        // second tier, while 1000 beats both and gives rank 1, in the first.
        Rival(900, marathonId);
        Rival(500, marathonId);
        LogIn(Run(points: points, marathonId: marathonId));
        Fetch(marathonId);
        // Without this step the refresh would be answered from the held record and no request
        // would reach the path.
        At(Start + EventMarathonFacts.RankingUpdateInterval);

        Assert.Equal("success", Refresh());

        Assert.Single(Received(path));
        Assert.Equal(inUser, LiveEventDM.GetLiveEventRankingRewardInfoList().Select(tier => tier.InUser));
        Assert.Equal(LiveEventDM.GetLiveEventRankingUserInfo().CurrentRank + "位", LiveEventDM.GetLiveEventRankingUserInfo().CurrentRankUnit);
    }

    [Fact]
    public void APlayerWhoseLeaderCardTheMasterLacksIsLeftOutOfTheList()
    {
        var own = LogIn();
        // User 11 has the most points, so he would head the list if his unknown leader card did
        // not exclude him.
        AnswerNextFetch(Record([User(11, 1, 900, leaderCardId: 999_999), User(12, 2, 800), User(own, 3, 100)]));
        Fetch();

        Assert.Equal([12, own], LiveEventDM.GetLiveEventTopList().Select(row => row.RankingUser.UserId));
    }

    /// <summary>
    /// Turns the two callbacks into one string that tests can compare: "success", or what the
    /// failure reports.
    /// </summary>
    private string Refresh() => Outcome((success, failure, _) => LiveEventDM.FetchLiveEventRanking(success, failure), "the ranking refresh");
}
