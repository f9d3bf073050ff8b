using LocalServer.Testing;
using ContentBuilder.Master;
using System.Text.Json.Nodes;
using LocalServer.Faults;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;
using static Tolvane.DM.LiveLogicDM;

namespace Game.Tests.Live.State;

/// <summary>
/// A live's end reaching the local server over loopback: the finish with its result, the stop, the continue and the
/// settling of continues, each category on its own path. A continue costs the sample master's 50 coins.
/// </summary>
public sealed class LiveEndLoopbackTests : LiveLoopbackTest
{
    private const int CoinsPerContinue = 50;
    // The score battle without a regulation, so the starter deck's ultra rare card may play.
    private const int ScoreBattle = 602;

    private int _userId;

    [Fact]
    public void AClearedPermanentLiveSendsExactlyItsResultAndMarksTheRallyRankingStale()
    {
        var state = Begin(LiveCategory.Permanent);
        state.OrderByAscRankScores = [0, 2000, 4000, 6000, 9000, 12000];
        (state.Score, state.MaxCombo, state.Combo, state.HP) = (9120, 830, 12, 12);
        state.TapScoreUpResult[LiveScoreUpType.Maxperfect] = 700;
        state.TapScoreUpResult[LiveScoreUpType.Great] = 130;
        Wendrel.State.Inst!.LiveEventRallyRankingUpdatedAt = 1_700_000_000;

        Finish();

        var taps = string.Join(",", state.TapScoreUpResult.Select(entry => $"{(int)entry.Key},{entry.Value}"));
        // Every score kind: 1 to 5, 11 to 15, 21 to 25, 31 to 33, 51 to 53 and 61 to 63.
        Assert.Equal(24, state.TapScoreUpResult.Count);
        Assert.Equal(
            $$$"""{"live_status":3,"transaction_id":{{{state.TransactionId}}},"live_result":{"score":9120,"rank":50,"combo":830,"hp":12,"tap_result":[{{{taps}}}]}}""",
            Payload("/live/finishPermanent"));
        Assert.Equal(0, Wendrel.State.Inst.LiveEventRallyRankingUpdatedAt);
        // The server ranks 9120 itself (rank E of the master chart) and pays its 25 coins.
        Assert.Equal(25, UserDM.FreeSnsCoin);
        Assert.Equal(LiveCategory.Permanent, Wendrel.State.Inst.LiveResultState!.LiveCategory);
    }

    [Fact]
    public void AFirstClearStoresTheLevelUpWithItsCardSlotsButNoChapterForTheInitialLive()
    {
        var state = Begin(LiveCategory.Permanent);
        state.OrderByAscRankScores = [0, 2000, 4000, 6000, 9000, 12000];
        (state.Score, state.HP) = (9120, 12);
        var levelBefore = UserDM.Level;

        Finish();
        var levelUp = InfoTriggerCoreDM.GetLongValues(new InfoTriggerSettingMaster.Row(InfoTrigger.UserLevelUp), single: true);

        Assert.Equal(UserDM.Level - levelBefore, Assert.Single(levelUp) / 100_000_000);

        // The sample's levels add five card slots each.
        Assert.Equal([5 * (UserDM.Level - levelBefore)], InfoTriggerCoreDM.GetValues(new InfoTriggerSettingMaster.Row(InfoTrigger.UserRankUpExtensionCardcase), single: false));
        // No story part names the initial live, so clearing it opens no chapter.
        Assert.Null(TnLocalStorage.InfoTriggerStoryMainChapterUnlock);
        Assert.Equal(1, UserDM.UserLiveDifficultyById[LiveDifficultyMaster.Get(Live, LiveDifficulty.Master)!.Id].ClearCount);
    }

    [Fact]
    public void AGiveUpSendsTheStopWithStatusTwoAndNoResultAndClearsTheFullComboFlags()
    {
        var state = Begin(LiveCategory.Permanent);
        var previous = Wendrel.State.Inst!.LiveResultState;
        (state.IsFullCombo, state.IsFullPerfect) = (true, true);
        var done = false;

        LiveFailed(LiveStatus.Cancel, () => done = true);
        WaitFor(() => done || Reactions.Terminals > 0, "the stop");

        Assert.Equal($$"""{"live_status":2,"transaction_id":{{state.TransactionId}}}""", Payload("/live/stop"));
        Assert.False(state.IsFullCombo || state.IsFullPerfect);
        Assert.Same(previous, Wendrel.State.Inst.LiveResultState);
    }

    [Fact]
    public void AContinueThenAFinishTakesTheCoinsOnce()
    {
        var state = Begin(LiveCategory.Permanent, coins: 2 * CoinsPerContinue);
        state.HP = 0;
        Assert.True(IsRecoverable);
        var recovered = false;

        Recover(60_000, () => recovered = true);
        WaitFor(() => recovered || Reactions.Terminals > 0, "the continue");

        Assert.Equal((state.InitialHP, 60_000, 1, 1), (state.HP, state.RecoveryTime, state.LiveTotalRecoveryCount, TnLocalStorage.LiveUnprocessedRecoveryCount));
        Assert.Equal(2 * CoinsPerContinue, UserDM.SnsCoin);
        Finish();
        // 100 coins less the continue's 50, plus the 25 of the clear; settling later finds nothing owed.
        Assert.Equal(75, UserDM.SnsCoin);
        var settled = false;
        UseSnsCoinForUnprocessedRecovery(() => settled = true);
        WaitFor(() => settled || Reactions.Terminals > 0, "the settling");
        Assert.Equal((75, 0), (UserDM.SnsCoin, TnLocalStorage.LiveUnprocessedRecoveryCount));
    }

    [Fact]
    public void ContinuesBeforeARetireAreChargedAndTheStopShowsTheBalance()
    {
        var state = Begin(LiveCategory.Permanent, coins: 3 * CoinsPerContinue);
        for (var time = 1; time <= 2; time++)
        {
            state.HP = 0;
            var recovered = false;
            Recover(time * 10_000, () => recovered = true);
            WaitFor(() => recovered || Reactions.Terminals > 0, "the continue");
        }
        var done = false;

        LiveFailed(LiveStatus.NotCleared, () => done = true);
        WaitFor(() => done || Reactions.Terminals > 0, "the stop");

        Assert.Equal(CoinsPerContinue, UserDM.SnsCoin);
    }

    [Fact]
    public void AFinishWhoseAnswerIsDroppedIsRetriedAndRewardedOnce()
    {
        Begin(LiveCategory.Permanent);
        Server.Faults.Set("/live/finishPermanent", Fault.DropConnection(), 1);
        var done = false;

        FetchResult(() => done = true);
        WaitFor(() => Tolvane.Scheduler.Instance.WorkerList!.Any(worker => worker.State != Tolvane.Scheduler.WorkerState.Done), "the failed send");
        Host.Advance(DMHttpApi.RetryCoolingOff * 1000);
        Host.StepFrame();
        Host.StepFrame(0);
        WaitFor(() => Reactions.Retries.Count > 0 || Reactions.Terminals > 0, "the retry dialog");
        Reactions.Retries[^1].Retry!();
        WaitFor(() => done || Reactions.Terminals > 0, "the finish");

        var sent = Received("/live/finishPermanent");
        Assert.Equal(2, sent.Count);
        Assert.Single(sent.Select(request => (request.RequestPath, request.Body)).Distinct());
        Assert.Equal(25, UserDM.FreeSnsCoin);
    }

    [Theory]
    [InlineData(LiveCategory.Permanent, "/live/finishPermanent", "/live/stop")]
    [InlineData(LiveCategory.Campaign, "/live/finishCampaign", "/live/stopCampaign")]
    [InlineData(LiveCategory.EventMarathon, "/live/finishEventMarathon", "/live/stopEventMarathon")]
    [InlineData(LiveCategory.EventCountdown, "/live/finishEventCountdown", "/live/stopEventCountdown")]
    [InlineData(LiveCategory.EventRally, "/live/finishEventRally", "/live/stopEventRally")]
    [InlineData(LiveCategory.EventMap, "/live/finishEventMap", "/live/stopEventMap")]
    public void EachCategoryEndsOnItsOwnPaths(LiveCategory category, string finishPath, string stopPath)
    {
        Begin(category);
        Finish();
        var stopped = Begin(category);
        var done = false;

        LiveFailed(LiveStatus.NotCleared, () => done = true);
        WaitFor(() => done || Reactions.Terminals > 0, "the stop");

        Assert.Single(Received(finishPath));
        Assert.Equal($$"""{"live_status":4,"transaction_id":{{stopped.TransactionId}}}""", Payload(stopPath));
    }

    [Fact]
    public void AScoreBattleStopSendsItsResultAndClearsTheBattlePoints()
    {
        var state = Begin(LiveCategory.EventScoreBattle);
        state.Score = 1234;
        Wendrel.State.Inst!.EventState.EventScoreBattlePointBonuses = new() { [EventScoreBattleBonusType.LiveClear] = 40 };
        var done = false;

        LiveFailed(LiveStatus.NotCleared, () => done = true);
        WaitFor(() => done || Reactions.Terminals > 0, "the stop");

        var body = JsonNode.Parse(Payload("/live/stopEventScoreBattle"))!;
        Assert.Equal((4, 1234), (body["live_status"]!.GetValue<int>(), body["live_result"]!["score"]!.GetValue<int>()));
        // A stopped battle earns no points.
        Assert.Empty(Wendrel.State.Inst.EventState.EventScoreBattlePointBonuses);
    }

    [Fact]
    public void AStoppedScoreBattleStillLeadsToTheBattleResult()
    {
        Begin(LiveCategory.Permanent);
        Finish();
        Assert.Equal("default", NextScene());
        Begin(LiveCategory.EventScoreBattle);
        var done = false;

        LiveFailed(LiveStatus.NotCleared, () => done = true);
        WaitFor(() => done || Reactions.Terminals > 0, "the stop");

        Assert.Equal("score battle", NextScene());
    }

    [Fact]
    public void AClearedScoreBattleFinishesOnItsPathAndLeadsToTheBattleResult()
    {
        Begin(LiveCategory.Permanent);
        Finish();
        Assert.Equal("default", NextScene());
        var state = Begin(LiveCategory.EventScoreBattle);
        (state.Score, state.MaxCombo, state.HP) = (9120, 830, 12);
        Wendrel.State.Inst!.EventState.EventScoreBattlePointBonuses = new() { [EventScoreBattleBonusType.LiveClear] = 40 };

        Finish();

        var body = JsonNode.Parse(Payload("/live/finishEventScoreBattle"))!;
        Assert.Equal((3, state.TransactionId, 9120), (body["live_status"]!.GetValue<int>(), body["transaction_id"]!.GetValue<int>(), body["live_result"]!["score"]!.GetValue<int>()));
        Assert.Equal(LiveCategory.EventScoreBattle, Wendrel.State.Inst!.LiveResultState!.LiveCategory);
        // Both clears are ranked E by the server, each paying 25 coins; the first also reaches the user-level beginner
        // mission, which pays its 50 once.
        Assert.Equal(100, UserDM.FreeSnsCoin);
        // The earlier battle's points give way to this one's: the clear is the server's 100, not the 40 held before.
        Assert.Equal(100, Wendrel.State.Inst.EventState.EventScoreBattlePointBonuses[EventScoreBattleBonusType.LiveClear]);
        Assert.Equal("score battle", NextScene());
    }

    [Theory]
    [InlineData(LiveCategory.Permanent, "auto")]
    [InlineData(LiveCategory.EventScoreBattle, "auto")]
    public void AClearedAutoLiveLeadsToTheAutoRewardsWhateverItsCategory(LiveCategory category, string expected)
    {
        Begin(category, auto: true);

        Finish();

        Assert.Equal(expected, NextScene());
    }

    /// <summary>The scene a cleared live goes on to, as the result transition picks it.</summary>
    private static string NextScene()
    {
        var chosen = new List<string>();
        CheckResultTransition(() => chosen.Add("default"), () => chosen.Add("auto"), () => chosen.Add("score battle"));
        return Assert.Single(chosen);
    }

    /// <summary>The payload of the one request sent on the path, as sent.</summary>
    private string Payload(string path) => JsonNode.Parse(Assert.Single(Received(path)).Body)!.AsArray()[0]!.ToJsonString();

    private void Finish()
    {
        var done = false;
        FetchResult(() => done = true);
        WaitFor(() => done || Reactions.Terminals > 0, "the finish");
        Assert.Equal(0, Reactions.Terminals);
    }

    /// <summary>
    /// Logs a player with the coins in (once), entered in the sample's score battle, starts a play of the master chart
    /// on the server and makes its state the current live of the category: a permanent or a battle play on its start
    /// path, a play of another category seeded on the server. The state is built as a permanent live's, as the event
    /// lives need their events.
    /// </summary>
    private LivePerformanceState Begin(LiveCategory category, int coins = 0, bool auto = false)
    {
        if (Wendrel.State.Inst is null)
        {
            _userId = LogInAs(
                new Dictionary<string, JsonNode?> { ["tutorial_step"] = 100, ["tutorial_end_at"] = Now.ToUnixTimeSeconds() - 86400, ["free_sns_coin"] = coins },
                ScoreBattleSeed.Progress(ScoreBattle, round: 1, hp: 0), ScoreBattleSeed.SetList(ScoreBattle, Live), Events.Marathon.MarathonTests.Run());
            // The battle as the event screens would have announced it; the local server serves no event lists yet.
            Wendrel.State.Inst!.EventState.EventScoreBattleMasterRows.Add(new Wendrel.Structure.EventScoreBattleMasterRow { Id = ScoreBattle, OpenAt = 0, CloseAt = long.MaxValue });
        }
        var difficulty = LiveDifficultyMaster.Get(Live, LiveDifficulty.Master)!;
        var (transactionId, notes, scores) = category switch
        {
            LiveCategory.Permanent => Started(StartLive()),
            LiveCategory.EventScoreBattle => StartBattle(),
            LiveCategory.EventMap => Started(StartLive()) with { TransactionId = SeedMapLive(difficulty.Id) },
            // A countdown play names its event, whose collect item the finish adds; a marathon play the run it moves on.
            _ => Started(StartLive()) with { TransactionId = Server.Controls.SeedLive(_userId, (LocalServer.Rules.LiveCategory)category, difficulty.Id, EventOf(category)) },
        };
        var live = new LivePerformanceNormal(
            LiveMaster.Get(Live)!, LiveInfoMaster.Get(LiveMaster.Get(Live)!.LiveInfoId)!, difficulty, LiveCategory.Permanent, null, transactionId,
            LiveLogicDM.NoteInfo.Chart(notes.Select(note => note!)), DeckDM.GetDeckByUserDeckId(1), null, null, auto,
            ScoreTable(scores), 0, 0, 1, new ParamInfo(0));
        var state = new LivePerformanceState(live) { LiveCategory = category };
        Wendrel.State.Inst!.LivePerformanceState = state;
        TnLocalStorage.LiveUnprocessedRecoveryCount = 0;
        return state;
    }

    private static int? EventOf(LiveCategory category) => category switch
    {
        LiveCategory.EventCountdown => EventSample.CountdownId,
        LiveCategory.EventMarathon => EventSample.MarathonId,
        _ => null,
    };

    /// <summary>A play of the sample map's set list: its first stage started, or continued when it is in play.</summary>
    private int SeedMapLive(int difficultyId)
    {
        var started = false;
        EventMapDM.StartNomalStage(1, () => started = true, () => Assert.Fail("The map's first stage starts."));
        WaitFor(() => started || Reactions.Terminals > 0, "the stage start");
        return Server.Controls.SeedLive(_userId, LocalServer.Rules.LiveCategory.EventMap, difficultyId, EventMapDM.GetCurrentEventId());
    }

    private static (int TransactionId, List<Wendrel.Structure.NoteInfo?> Notes, Wendrel.Structure.LiveTapInfo Scores) Started(Wendrel.Structure.StartLiveResponse answer) =>
        (answer.TransactionId, answer.NoteInfoList!, answer.LiveTapInfo!);

    /// <summary>Starts a battle of the sample's score battle on the master chart of the first song with the starter deck.</summary>
    private (int TransactionId, List<Wendrel.Structure.NoteInfo?> Notes, Wendrel.Structure.LiveTapInfo Scores) StartBattle()
    {
        Wendrel.Structure.StartLiveEventScoreBattleResponse? answer = null;
        new Wendrel.SVAPI.StartLiveEventScoreBattle().Send(
            new Wendrel.Structure.StartLiveEventScoreBattleRequest(Live, LiveDifficulty.Master, 1, [], ScoreBattle),
            response => answer = response,
            _ => Assert.Fail("The battle start was refused."));
        WaitFor(() => answer is not null || Reactions.Terminals > 0, "the battle start");
        Assert.Equal(0, Reactions.Terminals);
        Assert.Equal(3, answer!.EventScoreBattleOpponents!.Count);
        return (answer.TransactionId, answer.NoteInfoList!, answer.LiveTapInfo!);
    }
}
