/*
 * Checks how a LiveResultState is put together from three sources: the user model as it was before
 * the live, the state of the play, and the server's response. Before builds the earlier model,
 * while the inherited Model stands for the user data after the live, so differences between the
 * two show up in the result. The category of the play selects which record table is read, and the
 * type of the response decides what else is taken over or whether the combination is refused.
 */
using Game.Tests.Live.State;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;
using static Tests.Shared.Live.LiveStateContent;

namespace Game.Tests.Live;

public sealed class LiveResultStateTests : LiveStateTest
{
    [Fact]
    public void APlainFinishKeepsWhatWasPlayedTheRecordBeforeAndWhatTheServerGranted()
    {
        var state = Start();
        state.Score = 12000;
        state.MaxCombo = 80;
        // The earlier model is a separate object from Model, so the old level, experience, high
        // score and combo can be told apart from the current values.
        var before = Before(model =>
        {
            model.UserStatus = new UserStatus { Level = 4, Exp = 321 };
            model.UserLiveDifficultyPermanentById = new() { [DifficultyId(LiveDifficulty.Normal)] = new UserLiveDifficultyPermanent { MaxScore = 9000, MaxCombo = 60 } };
            model.UserCardUniqueByCardId = new() { [DeckCardId(1)] = new UserCardUnique { MaxLevelCount = 1 }, [DeckCardId(2)] = new UserCardUnique() };
        });
        // Card 1 was already at a count of 1 before the live, and card 3 has no row in the earlier
        // model. Card 2 alone has an earlier row whose count was unset and is now 1, so it is the
        // one card expected in LevelMaxCardList.
        Model.UserCardUniqueByCardId![DeckCardId(1)]!.MaxLevelCount = 1;
        Model.UserCardUniqueByCardId[DeckCardId(2)]!.MaxLevelCount = 1;
        Model.UserCardUniqueByCardId[DeckCardId(3)]!.MaxLevelCount = 2;
        var reward = new Reward { UserGainExp = 50 };
        // The null among the achievements is there to be dropped: two entries go in and one is
        // expected in the result.
        var response = new FinishLiveResponse { Reward = reward, CanFriendRequest = true, LiveStartedAt = Now - 120, UsedSupportItemId = 6, AchievedLiveAchievements = [new LiveAchievementTypeStage(), null], ItemExpirations = [] };

        var result = new LiveResultState(before, state, response);

        Assert.Equal((LiveId, LiveInfoId, LiveDifficulty.Normal, LiveCategory.Permanent, 4, 321, 9000, 60), (result.LiveId, result.LiveInfoId, result.LiveDifficulty, result.LiveCategory, result.UserLevelBeforeLive, result.UserExpBeforeLive, result.BeforeHighScore, result.BeforeMaxCombo));
        Assert.Equal((12000, LiveScoreRank.RankB, 80, true, true, Now - 120, 6), (result.Score, result.Rank, result.MaxCombo, result.IsFullCombo, result.LiveSupporterCanFriendRequest, result.LiveStartedAt, result.SupportItemId));
        Assert.Equal((DeckCardId(4), CardImageStep.Step2), (result.ResultCardId, result.ResultCardImageStep));
        Assert.Equal([DeckCardId(2)], result.LevelMaxCardList);
        Assert.Same(reward, result.Reward);
        Assert.Same(state.TapScoreUpResult, result.TapScoreUpResult);
        Assert.Same(state.SelectedDeck, result.SelectedDeck);
        Assert.Single(result.AchievedLiveAchievements);
        Assert.Equal((0, (int?)null), (result.BeforeBattlePoint, result.BeforeBattleRound));
    }

    [Fact]
    public void WithoutALeaderAFilledSlotRepresentsTheResult()
    {
        // The deck has no leader and only its second slot filled, so the result card has to come
        // from that slot. The earlier model holds no record either, which makes the high score and
        // combo 0.
        Model.UserDeckById![1] = new UserDeck { DeckId = 1, UserCardId2 = 2 };
        var state = Start();

        var result = new LiveResultState(Before(_ => { }), state, new FinishLiveResponse());

        Assert.Equal((DeckCardId(2), 0, 0), (result.ResultCardId, result.BeforeHighScore, result.BeforeMaxCombo));
    }

    [Fact]
    public void AScoreBattleKeepsItsPointAndRoundOnlyWhenItWasFinished()
    {
        Open();
        // The event row and the user's row for event 41 are both in place before the performance
        // state is constructed.
        Wendrel.State.Inst!.EventState.EventScoreBattleMasterRows.Add(new EventScoreBattleMasterRow { Id = 41 });
        Wendrel.State.Inst.UserModel.UserEventScoreBattleById = new() { [41] = new UserEventScoreBattle { RemainingHp = 90 } };
        var state = new LivePerformanceState(Normal(LiveCategory.EventScoreBattle));
        var before = Before(model =>
        {
            model.UserEventScoreBattleById = new() { [41] = new UserEventScoreBattle { BattlePoint = 300, BattleRound = 2 } };
            model.UserLiveDifficultyEventScoreBattleById = new() { [DifficultyId(LiveDifficulty.Normal)] = new UserLiveDifficultyEventScoreBattle { MaxScore = 700 } };
        });

        // The same earlier model and play state serve both results, so the response type alone
        // accounts for the difference: finishing keeps point 300 and round 2, stopping gives 0 and
        // null, and both still read the high score of 700.
        var finished = new LiveResultState(before, state, new FinishLiveEventScoreBattleResponse());
        var stopped = new LiveResultState(before, state, new StopLiveEventScoreBattleResponse());

        Assert.Equal((300, (int?)2, 700, false, 0L), (finished.BeforeBattlePoint, finished.BeforeBattleRound, finished.BeforeHighScore, finished.LiveSupporterCanFriendRequest, finished.LiveStartedAt));
        Assert.Equal((0, (int?)null, 700), (stopped.BeforeBattlePoint, stopped.BeforeBattleRound, stopped.BeforeHighScore));
        // A plain finish response does not belong to a score battle play, and the constructor
        // throws instead of falling back to another category's handling.
        Assert.Throws<NotImplementedException>(() => new LiveResultState(before, state, new FinishLiveResponse()));
    }

    [Fact]
    public void AMapFinishReadsTheRecordOfTheCurrentMapEvent()
    {
        Ints[ConstantInt.EventMapLiveDifficultyCoefficient] = 100000;
        Open();
        var state = new LivePerformanceState(Normal(LiveCategory.Campaign));
        // Map records are keyed by event as well as difficulty: the event id times the
        // coefficient, plus the difficulty id. For event 31 that adds 31 * 100000 = 3100000, so
        // the coefficient set above must match the factor here.
        var key = DifficultyId(LiveDifficulty.Normal) + (31 * 100000);
        var before = Before(model => model.UserLiveDifficultyEventMapById = new() { [key] = new UserLiveDifficultyEventMap { MaxScore = 5500, MaxCombo = 44 } });

        // The event is looked up when the result is constructed. Without an event row no key can
        // match the record, so the values are 0; once row 31 is added, the same inputs find 5500
        // and 44.
        var noEvent = new LiveResultState(before, state, new FinishLiveEventMapResponse());
        Wendrel.State.Inst!.EventState.EventMapMasterRows.Add(new EventMapMasterRow { Id = 31 });
        var current = new LiveResultState(before, state, new FinishLiveEventMapResponse());

        Assert.Equal((0, 0), (noEvent.BeforeHighScore, noEvent.BeforeMaxCombo));
        Assert.Equal((5500, 44), (current.BeforeHighScore, current.BeforeMaxCombo));
    }

    /// <summary>
    /// Starts from a status of level 1 so that a caller with nothing to set still passes a usable
    /// model; the callback may replace the status altogether.
    /// </summary>
    private static UserModel Before(Action<UserModel> set)
    {
        var model = new UserModel { UserStatus = new UserStatus { Level = 1 } };
        set(model);
        return model;
    }
}
