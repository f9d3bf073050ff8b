/*
 * Checks the client's marathon rules by logging in with a chosen run, fetching the record and
 * reading what LiveEventDM derives from it. Where the server's own data cannot give the case,
 * AnswerNextFetch puts a made-up record in place of the next answer, so it has to be called before
 * that fetch. Time is moved with At, because the fetch interval, the close and the end all decide
 * whether a request is sent. The tests therefore compare the requests received as well as the
 * results, since a rule applied on the client leaves none.
 */
using LocalServer.Faults;
using SampleFacts;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Game.Tests.Events.Marathon;

/// <summary>The marathon's data rules through the client against the local server: fetch, entry and retire, rewards, missions and the next live.</summary>
public sealed partial class MarathonTests
{
    [Fact]
    public void AFetchWithinTheIntervalAsksNothingAlsoForAnotherId()
    {
        LogIn();

        Assert.Equal("success", Fetch());
        // One second short of the interval the held record still serves, even for another id: the
        // fetch reports success, but only one request was sent and the first marathon stays.
        At(Start + EventMarathonFacts.RankingUpdateInterval - 1);
        Assert.Equal("success", Fetch(ByRankingId));

        Assert.Single(Received(FetchPath));
        Assert.Equal(MarathonId, Wendrel.State.Inst!.LiveEventMarathon!.Id);
        // The limit is inclusive: at exactly the interval the request goes out and the other
        // marathon replaces the record.
        At(Start + EventMarathonFacts.RankingUpdateInterval);
        Assert.Equal("success", Fetch(ByRankingId));
        Assert.Equal(ByRankingId, Wendrel.State.Inst.LiveEventMarathon!.Id);
    }

    [Fact]
    public void AnAnswerAfterADayChangeKeepsTheRecordAndItsStamps()
    {
        LogIn();
        Fetch();
        var state = Wendrel.State.Inst!;
        // The record and both stamps are noted before the clock moves, so the late answer can be
        // shown to have touched none of them.
        var (held, stamps) = (state.LiveEventMarathon, (state.LiveEventMarathonRankingUpdatedAt, state.EventPeriodicTimeUpdatedAt));

        At(Start + Day);

        Assert.Equal("day changed", Fetch());
        // Same compares the object itself, so replacing the record with an equal copy would fail
        // too.
        Assert.Same(held, state.LiveEventMarathon);
        Assert.Equal(stamps, (state.LiveEventMarathonRankingUpdatedAt, state.EventPeriodicTimeUpdatedAt));
    }

    [Fact]
    public void TheRankingIsHeldWithPointsFirstThenByRank()
    {
        var own = LogIn();
        // The user has rank 0 and no points, so sorting by rank alone would put him before ranks 1
        // and 2. Rows with points go first instead, which gives 8, 7 and then him.
        AnswerNextFetch(Record([User(7, 2, 10), User(own, 0, 0), User(8, 1, 20)]));

        Fetch();

        Assert.Equal([8, 7, own], Wendrel.State.Inst!.LiveEventMarathon!.RankingUserList!.Select(user => user!.UserId));
    }

    [Fact]
    public void AnEndedIdFallsBackToTheCurrentMarathonAndARefusalDropsTheRecord()
    {
        LogIn();
        LaterAt(EndAt);

        Assert.Equal("success", Fetch(MarathonId));
        // The ended id was asked for, but the body of the last request carries the other
        // marathon's.
        Assert.Contains($"\"event_marathon_id\":{ByRankingId}", Received(FetchPath)[^1].Body, StringComparison.Ordinal);

        // The server's marathon has ended while the client still counts it running.
        At(EndAt + EventMarathonFacts.RankingUpdateInterval);
        // Only the sample clock moves on here; the client's time stays, so the client still sends
        // the request and the refusal comes from the server.
        SampleClock!.Now = DateTimeOffset.FromUnixTimeSeconds(ContentBuilder.Master.LiveSample.WindowEnd);
        Assert.Equal("failure", Fetch(ByRankingId));
        Assert.Null(Wendrel.State.Inst!.LiveEventMarathon);
    }

    /// <summary>
    /// The two limits differ: an entry is refused from the close on, a retire only from the end on.
    /// Each is tried at the exact second, which already counts as too late.
    /// </summary>
    [Fact]
    public void AnEntryAtTheCloseAndARetireAtTheEndFailWithoutARequest()
    {
        LogIn(Run());
        Fetch();
        string? entry = null;
        var retired = false;

        At(CloseAt);
        LiveEventDM.EventEntry(LiveDifficulty.Hard, () => entry = "success", text => entry = text);
        At(ContentBuilder.Master.LiveSample.WindowEnd);
        // The success callback does nothing, so the flag can be set only by the failure.
        LiveEventDM.EventRetire(() => { }, () => retired = true);

        Assert.Equal("イベントの開催期間は終了しました。", entry);
        Assert.True(retired);
        // No request arrived, which shows that the client refused both by itself.
        Assert.Empty(Received("/eventMarathon/entryLiveEventMarathon"));
        Assert.Empty(Received("/eventMarathon/retireLiveEventMarathon"));
    }

    [Fact]
    public void AnEntryMergesTheRunARetryIsCountedOnceAndARefusalHandsOverItsKey()
    {
        LogIn();
        Fetch();
        const string EntryPath = "/eventMarathon/entryLiveEventMarathon";
        // The server handles the entry but its answer is lost, once; the client cannot tell this
        // from an entry that never arrived.
        Server.Faults.Set(EntryPath, Fault.DropAnswer(), 1);
        var successes = 0;
        string? refusal = null;

        LiveEventDM.EventEntry(LiveDifficulty.Normal, () => successes++, text => refusal = text);
        // The steps have to keep this order: the retry must be pending before time is advanced,
        // and its offer appears only after the cooling-off has passed.
        WaitFor(() => Tolvane.Scheduler.Instance.WorkerList!.Any(worker => worker.State != Tolvane.Scheduler.WorkerState.Done), "the lost answer's pending retry");
        Host.Advance(Wendrel.DMHttpApi.RetryCoolingOff * 1000);
        WaitFor(() => Reactions.Retries.Count > 0, "the retry offer of the lost answer");
        Reactions.Retries[0].Retry!();
        WaitFor(() => successes > 0 || refusal is not null, "the retried entry");

        // Two requests were sent, yet success is reported once and there is no refusal.
        Assert.Equal((1, null), (successes, refusal));
        var sent = Received(EntryPath);
        Assert.Equal(2, sent.Count);
        // The retry repeats the very same request path, and it is not answered as a second entry,
        // unlike the new entry further down.
        Assert.Equal(sent[0].RequestPath, sent[1].RequestPath);
        Assert.Contains("\"event_marathon_id\":101,\"difficulty\":2", sent[0].Body, StringComparison.Ordinal);
        Assert.True(LiveEventDM.IsEventEntry());
        Assert.Equal(LiveDifficulty.Normal, LiveEventDM.GetEventDifficulty());

        LiveEventDM.EventEntry(LiveDifficulty.Hard, () => successes++, text => refusal = text);
        WaitFor(() => refusal is not null || successes > 1, "the second entry");
        // The failure hands over the message's key, not its translated text, so the caller has to
        // look it up.
        Assert.Equal("event_marathon.ui_event_marathon_error_already_entered", refusal);
        // The refused Hard entry leaves the run at Normal.
        Assert.Equal(LiveDifficulty.Normal, LiveEventDM.GetEventDifficulty());
    }

    [Fact]
    public void PointRewardsAreOrderedByCountWithItemsBeforeStoriesAndAllReachedLeaveNoNext()
    {
        var own = LogIn();
        // The rewards are given out of order: items at 100 and 50 and a story at 100. Sorting by
        // points gives 50, 100, 100, and the tie puts the item before the story.
        AnswerNextFetch(Record(
            [User(own, 1, 100)],
            pointItems: [PointItem(100, Item(1, null, 500)), PointItem(50, Item(2, null, 5))],
            pointStories: [PointStory(100, 1)],
            percentTiers: [PercentTier(10, 1, 100)]));
        Fetch();

        var info = LiveEventDM.GetLiveEventUserInfo();

        Assert.Equal([(50, false), (100, false), (100, true)], info.RewardList!.Select(reward => (reward.EventPointInt, reward.RewardItemData is null)));
        Assert.All(info.RewardList!, reward => Assert.True(reward.IsCompleted));
        // With all three rewards reached, the index stays on the last one, 2, while the text is
        // empty and the reward null, so the index alone does not say that a reward is still to
        // come.
        Assert.Equal((2, "0", string.Empty, null), (info.NextRewardIndex, info.NextRewardPoint, info.NextRewardText, info.NextReward));
        Assert.Equal("イベントストーリー第1話", info.RewardList![2].Name);
        Assert.Equal(("1位", "上位10%", "100"), (info.CurrentRank, info.RankBadgeText, info.EventPoint));
    }

    /// <summary>The user's points, whether the marathon has tiers; the top's rank text and the music select's.</summary>
    [Theory]
    [InlineData(0, true, "ランキング外", "ランキング外")]
    [InlineData(30, true, "3位", "現在 3位")]
    [InlineData(30, false, "ランキングなし", "現在 3位")]
    public void TheRankReadsOutOfRankingWithoutPointsAndNoRankingWithoutTiers(int points, bool hasTiers, string top, string musicSelect)
    {
        var own = LogIn();
        // A user without points gets rank 0, which both screens show as out of the ranking.
        // Without tiers the top says that there is no ranking, while the music select still gives
        // the rank.
        AnswerNextFetch(Record([User(own, points > 0 ? 3 : 0, points)], percentTiers: hasTiers ? [PercentTier(10, 1, 100)] : null));
        Fetch();

        Assert.Equal((top, musicSelect), (LiveEventDM.GetLiveEventUserInfo().CurrentRank, LiveEventDM.GetLiveEventUserInfoFromMusicSelect().CurrentRank));
    }

    /// <summary>The stored run's status and clears; the difficulty the screens offer.</summary>
    [Theory]
    [InlineData(1, 0, LiveDifficulty.Hard)]
    [InlineData(2, 3, LiveDifficulty.Hard)]
    [InlineData(2, 0, LiveDifficulty.Easy)]
    public void ARetiredUserIsOfferedHisDifficultyOnlyAfterAClear(int status, int clears, LiveDifficulty offered)
    {
        // Status 1 is a running entry and 2 a retired one. Only the retired run without a clear
        // loses its Hard and is offered Easy.
        LogIn(Run(status: status, difficulty: (int)LiveDifficulty.Hard, clears: clears));
        Fetch();

        Assert.Equal(offered, LiveEventDM.GetLiveEventUserInfo().SelectLiveDifficulty);
        Assert.Equal(offered, LiveEventDM.GetLiveEventUserInfoFromRankingReward().SelectLiveDifficulty);
        Assert.Equal(status == 1, LiveEventDM.IsEventEntry());
    }

    /// <summary>Seconds before the close; the time left.</summary>
    [Theory]
    [InlineData(90, "残り2分")]
    [InlineData(59, "残り1分")]
    [InlineData(0, null)]
    public void TheTimeLeftCountsAStartedMinuteWhole(long left, string? expected)
    {
        LogIn();
        Fetch();

        // Minutes are rounded up: 90 seconds are one and a half minutes and read as 2, 59 seconds
        // read as 1. At the close itself there is no text but null.
        At(CloseAt - left);

        Assert.Equal(expected, LiveEventDM.GetLiveEventTimeLeft());
    }

    /// <summary>
    /// The answer depends on the earlier calls, so their order matters: the call before the close
    /// gives false, the first one at the close true, and the next false again.
    /// </summary>
    [Fact]
    public void TheCloseIsCrossedOnceByThePeriodCheck()
    {
        LogIn();
        Fetch();

        At(CloseAt - 1);
        var before = LiveEventDM.IsSpanningClosed();
        At(CloseAt);
        var crossing = LiveEventDM.IsSpanningClosed();
        At(CloseAt + 1);

        Assert.Equal((false, true, false), (before, crossing, LiveEventDM.IsSpanningClosed()));
    }

    /// <summary>The current mission's type; the top's goal text and the music select's.</summary>
    [Theory]
    [InlineData(1, "スコアランクB以上で1回クリア", "ミッション：スコアランクB以上で1回クリア")]
    [InlineData(2, "HP1以上で2回クリア", "ミッション：HP1以上で2回クリア")]
    [InlineData(3, "フルコンボで1回クリア", "ミッション：フルコンボで1回クリア")]
    [InlineData(4, "オールパーフェクトで1回クリア", "ミッション：オールパーフェクトで1回クリア")]
    public void TheMissionTextFollowsItsType(int missionId, string top, string musicSelect)
    {
        LogIn(Run(missionId: missionId, missionCount: 1));
        Fetch();

        var (topInfo, musicInfo) = (LiveEventDM.GetLiveEventUserInfo(), LiveEventDM.GetLiveEventUserInfoFromMusicSelect());

        Assert.Equal((top, musicSelect), (topInfo.EventMissionText, musicInfo.EventMissionText));
        // Only the count reached is compared, as the goal after the slash differs between the
        // missions.
        Assert.StartsWith("1/", topInfo.EventMissionProgress, StringComparison.Ordinal);
        Assert.StartsWith("達成 1/", musicInfo.EventMissionProgress, StringComparison.Ordinal);
    }

    [Fact]
    public void WithoutItsOwnRankingRowTheUserCountsUnrankedWithoutPoints()
    {
        LogIn(Run());
        // The answer lists only another user, so there is no row to read the rank and points from;
        // the result is unranked with 0 points and an empty badge instead of an error.
        AnswerNextFetch(Record([User(7, 1, 300)], percentTiers: [PercentTier(10, 1, 300)]));
        Fetch();

        var info = LiveEventDM.GetLiveEventUserInfo();

        Assert.Equal(("ランキング外", "0", string.Empty), (info.CurrentRank, info.EventPoint, info.RankBadgeText));
    }

    [Fact]
    public void AfterTheLastLiveTheNextLiveStaysTheLast()
    {
        // The number of cleared lives serves as the index of the next one, so a run with every
        // live cleared would point one past the end; the last live is kept instead.
        LogIn(Run(cleared: EventMarathonFacts.Lives.Count));
        Fetch();

        Assert.Equal(EventMarathonFacts.Lives[^1].LiveId, LiveEventDM.GetNextLive().LiveId);
        Assert.True(LiveEventDM.IsLastPrevLive());
        Assert.Equal((LiveCategory.EventMarathon, LiveDifficulty.Easy), (LiveEventDM.GetNextLiveIdentifer().Category, LiveEventDM.GetNextLiveIdentifer().Difficulty));
    }

    /// <summary>Seconds before the close and whether the live points are full; the check's outcome.</summary>
    [Theory]
    [InlineData(1, true, "success")]
    [InlineData(1, false, "ライブポイント不足")]
    [InlineData(0, true, "イベント終了")]
    public void ThePlayCheckWantsTheOpenEventAndTheDifficultysLivePoints(long beforeClose, bool isFull, string expected)
    {
        LogIn(Run());
        Fetch();
        // Points still recovering for a long time are none now.
        Wendrel.State.Inst!.UserModel.UserStatus!.LivePointFullAt = isFull ? 0 : CloseAt + (1000 * Day);
        At(CloseAt - beforeClose);
        string? outcome = null;

        // Both failure callbacks store their title, so the expected text tells which condition
        // stopped the play. At the close the event counts as over even with full live points.
        LiveEventDM.IsPlayLiveMusic(LiveEventDM.GetNextLive(), () => outcome = "success", (title, _) => outcome = title, (title, _) => outcome = title);

        Assert.Equal(expected, outcome);
    }

    [Fact]
    public void ALiveFinishedThroughTheLiveFlowPaysPointsMovesOnAndUnlocksAStoryReward()
    {
        // The run starts at 60 points with one live cleared. This play adds 50, and the 110 points
        // pass the reward at 100.
        LogIn(Run(points: 60, cleared: 1, missionId: 3));
        Fetch();

        Play();
        // Within the interval the fetch would keep the old record, and the user info would still
        // show the points from before the play.
        At(Start + EventMarathonFacts.RankingUpdateInterval);
        Fetch();

        var row = UserDM.UserEventMarathonById[MarathonId]!;
        Assert.Equal((110, 2), (row.Point, row.CurrentLiveClearNo));
        Assert.Equal(EventMarathonFacts.Lives[2].LiveId, LiveEventDM.GetNextLive().LiveId);
        // A story's key is the marathon's id times 100 plus the story's number, so story 1 of
        // marathon 101 has the key 10101.
        Assert.Contains(Wendrel.State.Inst!.UserModel.UserStoryEventMarathonById!.Keys, key => key == (MarathonId * 100) + 1);
        var info = LiveEventDM.GetLiveEventUserInfo();
        Assert.Equal("110", info.EventPoint);
        Assert.True(info.RewardList!.Single(reward => reward.EventPointInt == 100).IsCompleted);
    }

    /// <summary>Starts the next live through the live start at the entered difficulty, then finishes it cleared.</summary>
    private void Play() => PlayCleared(LiveEventDM.GetNextLiveIdentifer(), 600_000, 10, 100);
}
