/*
 * Checks how LivePerformanceState is built from a start and what it computes from score and HP
 * during play. A test edits Tables, Ints, Model or TnLocalStorage, then calls Start(), or calls
 * Open() and Normal() and passes the result to the constructor itself when it needs a step in
 * between. The constructor reads master data, user data, settings and the clock once, and fails as
 * a whole if something it needs is missing. Rank and the HP flags follow the current Score and HP,
 * so tests set these on a finished state and read the result.
 */
using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;
using static Tests.Shared.Live.LiveStateContent;

namespace Game.Tests.Live.State;

public sealed class LivePerformanceStateTests : LiveStateTest
{
    /// <summary>
    /// The first text selects the fault in Break and the category in ConstructionIsAllOrNothing;
    /// the second is the reason expected inside the error message. A new entry therefore needs a
    /// matching case in Break, unless the category alone causes the failure, as with "no
    /// score-battle event".
    /// </summary>
    public static TheoryData<string, string> Failures => new()
    {
        { "no difficulty setting", "the table m_live_difficulty_setting has no row for difficulty Normal" },
        { "no tap sound row", "the table m_live_tap_se has no row for tap sound type Type3" },
        { "no RankE row", "the table m_live_score_condition has no RankE row for live difficulty 10012" },
        { "two rows of a rank", "the table m_live_score_condition has two RankB rows for live difficulty 10012" },
        { "two rows of an accuracy", "the table m_live_tap_accuracy_map has two Great rows for difficulty Normal" },
        { "no map-stage row", "the user has no map-stage row for event 31 and stage 2" },
        { "no score-battle event", "no score-battle event has started" },
        { "no score-battle user row", "the user has no score-battle row for event 41" },
        { "no server time", "the server time is not known before the first response" },
    };

    [Fact]
    public void AStartBuildsTheDescriptionTablesAndRunningValues()
    {
        var state = Start();

        Assert.Equal((LiveId, LiveInfoId, LiveDifficulty.Normal, LiveCategory.Permanent, "song_0001", 777, 250), (state.LiveId, state.LiveInfoId, state.LiveDifficulty, state.LiveCategory, state.CueName, state.TransactionId, state.LongNoteHoldParameterUpdateCycle));
        Assert.Equal((0, 100, 100, -1, 0, 0, true, true), (state.Score, state.HP, state.InitialHP, state.RecoveryTime, state.Combo, state.MaxCombo, state.IsFullCombo, state.IsFullPerfect));
        // The last of the 120 notes is at 1000 + 500 x 119 = 60500, and the voice comes 2000 ms
        // before it, at 58500.
        Assert.Equal(1000 + (500 * 119) - 2000, state.PreFullComboVoiceEventTime);
        Assert.Equal(["belrin", "tavik", "jorell"], state.MusicIdolNames);
        Assert.Equal([0, 1000, 5000, 10000, 20000, 40000], state.OrderByAscRankScores);
        // The order of the keys is checked too, from Miss up to Maxperfect.
        Assert.Equal([LiveTapAccuracy.Miss, LiveTapAccuracy.Ok, LiveTapAccuracy.Great, LiveTapAccuracy.Perfect, LiveTapAccuracy.Maxperfect], state.TapAccuracyMap.Keys);
        Assert.Equal(["effects/star", "effects/heart"], state.NoteEffectMap.Values.Select(effect => effect.EffectPath));
        Assert.Equal(("live/timeline_0001", "live/before_0001", "ambient/weak", "ambient/strong"), (state.EffectTimelinePath, state.BeforeLiveEffectParameterPath, state.WeakAmbientEffectPath, state.StrongAmbientEffectPath));
        Assert.Equal(("bg/live", null), (state.BackgroundImagePath, state.BackgroundEffectPath));
        Assert.Equal(("mov_live_10", 6000, 500, 3000, 120), (state.IntroMovieAssetPath, state.IntroTimeLength, state.IntroTimeOffset, state.OutroTimeLength, state.CyalumeOffset));
        Assert.Equal(("se_0101", "se_0102", "se_0103", "se_0104"), (state.TapPerfectSE.CueName, state.TapGreatSE.CueName, state.TapOKSE.CueName, state.TapHoldSE.CueName));
        // Each kind of score has its counter from the start, at 0, so play can add to it without
        // checking for a missing key.
        Assert.Equal(Enum.GetValues<LiveScoreUpType>(), state.TapScoreUpResult.Keys);
        Assert.All(state.TapScoreUpResult.Values, count => Assert.Equal(0, count));
        Assert.Equal(21, state.TrackScoreIncrements.Length);
        // The slots for the tracks exist from the start but stay null until a track has an
        // increment.
        Assert.All(state.TrackScoreIncrements, Assert.Null);
        Assert.Null(state.RecoveryIncrement);
        Assert.Equal((1380, 50, 2, 3, 0), (state.LiveSpeed, state.ComboBonusActivationCycle, state.BoostMagnification, state.LiveRemainingPlayCount, state.LiveTotalRecoveryCount));
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], state.DeckCards.Select(card => card!.UserCardId));
        // 120 notes with a combo cycle of 50 leave room for two cut-ins in each of the two plans.
        Assert.Equal([2, 2], state.CutInInfoGroup.Select(plan => plan.Count));
        Assert.Equal(LiveScoreRank.RankE, state.Rank);
    }

    [Fact]
    public void AChartWithoutNotesBuildsALiveWithoutThePreFullComboVoice()
    {
        Open();

        // The empty chart has no last note to count back from, so the voice time becomes
        // int.MaxValue, a moment that play doesn't reach.
        var state = new LivePerformanceState(Normal(LiveCategory.Permanent, chart: []));

        Assert.Empty(state.NoteInfoList);
        Assert.Equal(int.MaxValue, state.PreFullComboVoiceEventTime);
        Assert.Equal(LiveScoreRank.RankE, state.Rank);
    }

    [Fact]
    public void TheSettingsAreReadAtTheStartAndKeptWhateverChangesLater()
    {
        // Volume is stored as a step of VolumeMaxRange and read as a fraction, so half the range
        // becomes 0.5.
        TnLocalStorage.SoundVolumeLiveMusic = Constant.VolumeMaxRange / 2;
        TnLocalStorage.LiveSettingShowCutin = 0;
        // A stored 2 reads as true below, so the lock isn't limited to the value 1.
        TnLocalStorage.LiveSettingScreenRotationLock = 2;
        TnLocalStorage.LiveSettingEffectQuality = (int)LiveEffectQualityType.High;
        TnLocalStorage.LiveSettingNoteDesignType = (int)NoteDesignType.Type3;
        TnLocalStorage.LiveSettingTapSeType = (int)TapSeType.Type1;
        var state = Start();

        // These writes come after the state was built and must not show in it. The speed stays at
        // 1380, the lead time for Normal without a stored speed.
        TnLocalStorage.SoundVolumeLiveMusic = 80;
        TnLocalStorage.LiveSettingShowCutin = 1;
        TnLocalStorage.LiveSettingNormalNoteAcceleration = 9;

        Assert.Equal(
            (0.5f, false, true, true, true, true, LiveEffectQualityType.High, NoteDesignType.Type3, 1380, false),
            (state.MusicVolume, state.ShowCutin, state.ShowEffect, state.ShowCyalume, state.ShowTapButton, state.ScreenRotationLock, state.EffectQuality, state.NoteDesignType, state.LiveSpeed, state.AutoModeFinishedVibrate));
    }

    [Theory]
    [MemberData(nameof(Failures))]
    public void ConstructionIsAllOrNothing(string failure, string reason)
    {
        // A valid timed background would write the rotation keys: none may be written when the start fails.
        Tables["m_live_background_period"] = Table(Tables["m_live_background_period"].Name, "id, world, live_id, idol_id, background_asset_path, effect_asset_path, night_background_asset_path, night_effect_asset_path, start_at, end_at, priority",
            [1, World.All, 0, 0, "bg/period", null, null, null, Now - 10, Now + 10, 1]);
        // The event failures need a live of their event's category, since the other lives don't
        // look for map or score-battle rows.
        var category = failure switch
        {
            "no map-stage row" => LiveCategory.EventMap,
            "no score-battle event" or "no score-battle user row" => LiveCategory.EventScoreBattle,
            _ => LiveCategory.Permanent,
        };
        Open();
        // The start is built while the data is still whole, so the failure can come from the
        // state's constructor alone. Breaking the data first would let a missing difficulty
        // setting stop Normal() with a message of its own.
        var start = Normal(category);
        Break(failure);

        var error = Assert.Throws<InvalidOperationException>(() => new LivePerformanceState(start));

        Assert.Equal($"The live's state cannot be built: {reason}.", error.Message);
        // The constructor must reach its last possible failure before it stores the background
        // rotation. Otherwise a live that never started would move the rotation on.
        Assert.Null(TnLocalStorage.LiveBackgroundIds);
        Assert.Null(TnLocalStorage.CurrentLiveBackgroundIndex);
    }

    /// <summary>
    /// The rank is the position of the last threshold that the score reaches: 4999 passes 0 and
    /// 1000 and gives index 1, RankD. Of two equal thresholds the later one counts, so 3000 jumps
    /// from RankE to RankC. A score below the first threshold still gives RankE.
    /// </summary>
    [Theory]
    // rows of the difficulty's rank conditions, then scores and the rank and index each reaches
    [InlineData("0 1000 5000", "0:RankE:0 999:RankE:0 1000:RankD:1 4999:RankD:1 5000:RankC:2 99999:RankC:2")]
    [InlineData("0 1000 5000 10000 20000 40000", "39999:RankA:4 40000:RankS:5 -1:RankE:0")]
    [InlineData("0 3000 3000", "2999:RankE:0 3000:RankC:2")]
    public void RanksFollowThresholdsByPositionWhateverRankTheRowsName(string thresholds, string expected)
    {
        // The rows name the ranks from the top down, so their own ranks disagree with their positions.
        var values = thresholds.Split(' ').Select(int.Parse).ToArray();
        // Each name is used once and RankE is kept, because the constructor rejects a repeated
        // rank and a table without RankE.
        LiveScoreRank[] names = [LiveScoreRank.RankE, .. Enum.GetValues<LiveScoreRank>().Reverse().Take(values.Length - 1)];
        Tables["m_live_score_condition"] = Table("m_live_score_condition", "live_difficulty_id, score_rank, condition",
            [.. values.Select((value, index) => new object?[] { DifficultyId(LiveDifficulty.Normal), names[index], value })]);
        var state = Start();

        foreach (var point in expected.Split(' ').Select(item => item.Split(':')))
        {
            // The same state serves all the points of a row, so the rank has to follow each new
            // score, downward as well.
            state.Score = int.Parse(point[0], System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal((Enum.Parse<LiveScoreRank>(point[1]), int.Parse(point[2], System.Globalization.CultureInfo.InvariantCulture)), (state.Rank, state.RankIndex));
        }
    }

    [Fact]
    public void ReadingTheRankAndHpDuringPlayAllocatesNothing()
    {
        var state = Start();
        state.Score = 12000;
        var ranks = 0;
        // One read before the measurement keeps one-time costs of the first call out of the count.
        ranks += (int)state.Rank;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var k = 0; k < 1000; k++)
        {
            // HP runs from 0 to 99, so the flags are read on both sides of their thresholds.
            state.HP = k % 100;
            ranks += (int)state.Rank + state.RankIndex + (state.IsHPLow ? 1 : 0) + (state.IsHPBonusHigh ? 1 : 0) + (state.IsHPBonusMiddle ? 1 : 0) + (state.IsHPBonusLow ? 1 : 0);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Using the sum keeps the reads in the loop from being work without a result.
        Assert.True(ranks > 0);
    }

    [Fact]
    public void AnEmptyThresholdTableGivesTheLowestRank()
    {
        var state = Start();
        // The constructor refuses a table without a RankE row, so the empty list is set on the
        // finished state.
        state.OrderByAscRankScores = [];
        state.Score = 50000;

        Assert.Equal(LiveScoreRank.RankE, state.Rank);
    }

    /// <summary>
    /// A threshold is the initial HP times its ratio, rounded up. With 100 HP the low limit is 30:
    /// 29 is low and 30 is not. With 101 HP it is 30.3, taken as 31, so 30 is low. The bonus limits
    /// include their own value, so 80 of 100 is high and 79 is not. An initial HP of 0 makes each
    /// limit 0: HP 0 then isn't low but earns all three bonuses.
    /// </summary>
    [Theory]
    // initial HP, low ratio (per 10000), high bonus percent, HP -> low, high, middle (50 %), low (20 %)
    [InlineData(100, 3000, 80, 29, true, false, false, true)]
    [InlineData(100, 3000, 80, 30, false, false, false, true)]
    [InlineData(100, 3000, 80, 80, false, true, true, true)]
    [InlineData(100, 3000, 80, 79, false, false, true, true)]
    [InlineData(101, 3000, 80, 30, true, false, false, true)]
    [InlineData(101, 3000, 80, 31, false, false, false, true)]
    [InlineData(0, 3000, 80, 0, false, true, true, true)]
    public void HpThresholdsAreQuotientsTakenUpward(int initialHp, int lowRatio, int high, int hp, bool isLow, bool isHigh, bool isMiddle, bool isLowBonus)
    {
        Ints[ConstantInt.LiveHpLowRatioThreshold] = lowRatio;
        Ints[ConstantInt.LiveScoreBonusHpHighThreshold] = high;
        Tables["m_live_difficulty"] = Table("m_live_difficulty", "id, live_id, difficulty, difficulty_num, live_point, notes, initial_hp, rank_s_score, clear_reward_id, achievement_reward_id, reward_user_exp, reward_card_exp, long_note_hold_parameter_update_cycle, can_auto_play, can_boost",
            [DifficultyId(LiveDifficulty.Normal), LiveId, LiveDifficulty.Normal, 5, 10, string.Empty, initialHp, 40000, 1, null, 10, 100, 250, 1, 1]);
        var state = Start();
        state.HP = hp;

        Assert.Equal((isLow, isHigh, isMiddle, isLowBonus), (state.IsHPLow, state.IsHPBonusHigh, state.IsHPBonusMiddle, state.IsHPBonusLow));
    }

    [Fact]
    public void TheTutorialMapAndScoreBattleLivesHaveTheirOwnHp()
    {
        Model.UserStatus!.TutorialEndAt = 0;
        // The category is an event map, but no event row exists. The tutorial's fixed 70 must be
        // used before an event is looked for.
        Assert.Equal((70, 70), Hp(LiveCategory.EventMap));

        // A value other than 0 ends the tutorial, so the category decides from here on.
        Model.UserStatus.TutorialEndAt = 1;
        Model.UserEventMapById = new() { [31] = new UserEventMap { EventMapId = 31, CurrentStage = 2 } };
        // The remaining HP of the user's stage becomes the current HP, while the maximum has a
        // source of its own: 40 of 120. The stage row is found through the user's CurrentStage, so
        // both numbers must be 2.
        Model.UserEventMapStageById = new() { [31020] = new UserEventMapStage { EventMapId = 31, StageNo = 2, RemainingHp = 40 } };
        Assert.Equal((40, 120), Hp(LiveCategory.EventMap, map: true));

        // The EX stage has a maximum of its own.
        Tables["m_event_map_stage"] = Tables["m_event_map_stage"] with { Rows = [[31, 2, EventMapStageType.StageEx, null, 0, 0, 0], [31, 1, EventMapStageType.StageClear, null, 0, 0, 0]] };
        Assert.Equal((40, 200), Hp(LiveCategory.EventMap, map: true));

        Model.UserEventScoreBattleById = new() { [41] = new UserEventScoreBattle { EventScoreBattleId = 41, RemainingHp = 90 } };
        // A score battle works alike, with the HP left in the user's event row and a maximum of
        // 150.
        Assert.Equal((90, 150), Hp(LiveCategory.EventScoreBattle, battle: true));
    }

    /// <summary>
    /// The rows fit 2000 - 155 x speed, with a half rounded up: speed 4.5 gives 1302.5 and so 1303,
    /// and 10.9 gives 311. Without a stored integer the speeds are 2, 4, 6, 7 and 8 from Easy to
    /// Master. Each part has its own default: an integer 4 without tenths is 4.0, and tenths 5
    /// without an integer on Master is 8.5, which gives 683. The undefined difficulty 9 ignores
    /// stored speeds and takes 1690.
    /// </summary>
    [Theory]
    // difficulty, stored integer and tenths (-1: absent) -> note lead time
    [InlineData(1, -1, -1, 1690)]
    [InlineData(2, -1, -1, 1380)]
    [InlineData(3, -1, -1, 1070)]
    [InlineData(4, -1, -1, 915)]
    [InlineData(5, -1, -1, 760)]
    [InlineData(1, 4, 5, 1303)]
    [InlineData(2, 10, 9, 311)]
    [InlineData(3, 1, 0, 1845)]
    [InlineData(4, 4, -1, 1380)]
    [InlineData(5, -1, 5, 683)]
    [InlineData(9, 10, 9, 1690)]
    public void TheNoteLeadTimeComesFromTheDifficultysStoredSpeed(int difficulty, int integer, int tenths, int expected)
    {
        var level = (LiveDifficulty)difficulty;
        Store(level, integer < 0 ? null : integer, tenths < 0 ? null : tenths);
        // A difficulty outside the enum has no master rows, and the live couldn't start without
        // them.
        if (difficulty > 5)
        {
            AddDifficulty(level);
        }

        Assert.Equal(expected, Start(level).LiveSpeed);
    }

    /// <summary>
    /// The quotient is rounded up to a multiple of the significance: 7 / 2 = 3.5 becomes 4, or 6
    /// when the significance is 3. Up means toward positive infinity, so -1.5 becomes -1. A
    /// denominator of 0 gives 0 and doesn't throw.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 1, 0)]
    [InlineData(7, 2, 1, 4)]
    [InlineData(8, 2, 1, 4)]
    [InlineData(7, 2, 3, 6)]
    [InlineData(-3, 2, 1, -1)]
    public void CeilingRoundsTheQuotientUpToTheSignificance(long numerator, long denominator, long significance, long expected) =>
        Assert.Equal(expected, LivePerformanceState.Ceiling(numerator, denominator, significance));

    /// <summary>
    /// The movie shows from its publication time on, that second included, and until just before
    /// its closing time. A null closing time leaves the window open.
    /// </summary>
    [Theory]
    // published and closed relative to now -> shown
    [InlineData(0, null, true)]
    [InlineData(1, null, false)]
    [InlineData(-10, 0, false)]
    [InlineData(-10, 1, true)]
    public void TheIntroMovieShowsInsideItsWindow(int published, int? closed, bool shown)
    {
        Tables["m_live_movie"] = Table("m_live_movie", "live_info_id, intro_movie_asset_path, intro_time_length, intro_time_offset, outro_time_length, published_at, closed_at",
            [LiveInfoId, "mov_live_10", 6000, 500, 3000, Now + published, closed is { } at ? Now + at : null]);

        var state = Start();

        // Outside the window the times become 0 along with the missing path, so no intro or outro
        // time remains for a movie that isn't shown.
        Assert.Equal(shown ? ("mov_live_10", 6000, 500, 3000) : (null, 0, 0, 0), (state.IntroMovieAssetPath, state.IntroTimeLength, state.IntroTimeOffset, state.OutroTimeLength));
    }

    [Fact]
    public void TheFirstMappingOfANoteEffectKindWinsAndTheLiveRowsOverrideTheSongs()
    {
        // Two rows map the same kind. The first one points to effect 2, so its heart must win over
        // the lower id in the second row.
        Tables["m_live_note_effect_mapping"] = Table("m_live_note_effect_mapping", "live_info_id, note_effect_type, note_effect_id",
            [LiveInfoId, LiveNoteEffect.Type1, 2], [LiveInfoId, LiveNoteEffect.Type1, 1]);
        // The song has a timeline and ambient effects of its own, as
        // AStartBuildsTheDescriptionTablesAndRunningValues shows; rows with the live's id take
        // their place.
        Tables["m_live_timeline_effect"] = Table("m_live_timeline_effect", "live_id, effect_timeline_asset_path, before_live_effect_parameter_asset_path", [LiveId, "timeline/own", "before/own"]);
        Tables["m_live_ambient_effect"] = Table("m_live_ambient_effect", "live_id, effect_weak_path, effect_strong_path", [LiveId, "weak/own", "strong/own"]);

        var state = Start();

        Assert.Equal("effects/heart", Assert.Single(state.NoteEffectMap).Value.EffectPath);
        Assert.Equal(("timeline/own", "before/own", "weak/own", "strong/own"), (state.EffectTimelinePath, state.BeforeLiveEffectParameterPath, state.WeakAmbientEffectPath, state.StrongAmbientEffectPath));
    }

    [Fact]
    public void TheStartGrantsTheJudgementUpgradesOfTheAnswer()
    {
        Open();
        // One upgrade of each sort is granted. Three equal judgements show the order in which they
        // are spent: Perfect first, then Great, and the third judgement stays Ok and reports
        // false.
        var state = new LivePerformanceState(Normal(poorToGreat: 1, poorToPerfect: 1));
        LiveTapAccuracy[] judgements = [LiveTapAccuracy.Ok, LiveTapAccuracy.Ok, LiveTapAccuracy.Ok];

        // Modify changes the judgement through a reference, so the array element is passed by
        // index instead of the lambda's own copy.
        bool[] upgraded = [.. judgements.Select((_, index) => state.NoteTapAccuracyModifier.Modify(ref judgements[index]))];

        Assert.Equal([true, true, false], upgraded);
        Assert.Equal([LiveTapAccuracy.Perfect, LiveTapAccuracy.Great, LiveTapAccuracy.Ok], judgements);
    }

    /// <summary>
    /// Builds a live of the category and returns its current and initial HP. The event's master row
    /// is added after Open() and before the constructor, which looks for the event; the user's side
    /// has to be in Model before the call.
    /// </summary>
    private (int Hp, int InitialHp) Hp(LiveCategory category, bool map = false, bool battle = false)
    {
        Open();
        if (map)
        {
            Wendrel.State.Inst!.EventState.EventMapMasterRows.Add(new EventMapMasterRow { Id = 31 });
        }

        if (battle)
        {
            Wendrel.State.Inst!.EventState.EventScoreBattleMasterRows.Add(new EventScoreBattleMasterRow { Id = 41 });
        }

        var state = new LivePerformanceState(Normal(category));
        return (state.HP, state.InitialHP);
    }

    /// <summary>
    /// Adds the three rows a start can't do without: the difficulty itself, its setting and a RankE
    /// condition. The initial HP is 100 and the rank threshold 0. It must run before the tables are
    /// opened.
    /// </summary>
    private void AddDifficulty(LiveDifficulty difficulty)
    {
        var rows = Tables["m_live_difficulty"].Rows.Append([DifficultyId(difficulty), LiveId, difficulty, 5, 10, string.Empty, 100, 40000, 1, null, 10, 100, 250, 1, 1]);
        Tables["m_live_difficulty"] = Tables["m_live_difficulty"] with { Rows = [.. rows] };
        Tables["m_live_difficulty_setting"] = Tables["m_live_difficulty_setting"] with { Rows = [.. Tables["m_live_difficulty_setting"].Rows, [difficulty, "live.difficulty", "live/select", 5, ComboCycle, 3, 2, 10, 5]] };
        Tables["m_live_score_condition"] = Tables["m_live_score_condition"] with { Rows = [.. Tables["m_live_score_condition"].Rows, [DifficultyId(difficulty), LiveScoreRank.RankE, 0]] };
    }

    /// <summary>
    /// The others get 1.1, which would give a lead time of 1830. No row of the test expects that,
    /// so a read from the wrong difficulty's keys fails.
    /// </summary>
    private static void Store(LiveDifficulty difficulty, int? integer, int? tenths)
    {
        // Every other difficulty gets a speed too, so that only the live's own keys can explain the result.
        foreach (var other in Enum.GetValues<LiveDifficulty>().Where(other => other != difficulty))
        {
            Store(other, (1, 1));
        }

        Store(difficulty, (integer, tenths));
    }

    private static void Store(LiveDifficulty difficulty, (int? Integer, int? Tenths) speed)
    {
        // Values outside the enum fall to the default branch and write Master's keys. Difficulty 9
        // thus runs with 10.9 stored there, and its expected 1690 shows that it doesn't read them.
        // A null clears its key.
        switch (difficulty)
        {
            case LiveDifficulty.Easy:
                (TnLocalStorage.LiveSettingEasyNoteAcceleration, TnLocalStorage.LiveSettingDecimalEasyNoteAcceleration) = speed;
                break;
            case LiveDifficulty.Normal:
                (TnLocalStorage.LiveSettingNormalNoteAcceleration, TnLocalStorage.LiveSettingDecimalNormalNoteAcceleration) = speed;
                break;
            case LiveDifficulty.Hard:
                (TnLocalStorage.LiveSettingHardNoteAcceleration, TnLocalStorage.LiveSettingDecimalHardNoteAcceleration) = speed;
                break;
            case LiveDifficulty.Pro:
                (TnLocalStorage.LiveSettingProNoteAcceleration, TnLocalStorage.LiveSettingDecimalProNoteAcceleration) = speed;
                break;
            default:
                (TnLocalStorage.LiveSettingMasterNoteAcceleration, TnLocalStorage.LiveSettingDecimalMasterNoteAcceleration) = speed;
                break;
        }
    }

    /// <summary>
    /// Spoils one thing after the start was built. A failure without a case, "no score-battle
    /// event", needs no change, because no event row exists unless it is added here.
    /// </summary>
    private void Break(string failure)
    {
        switch (failure)
        {
            case "no difficulty setting":
                Tables["m_live_difficulty_setting"] = Tables["m_live_difficulty_setting"] with { Rows = [] };
                break;
            case "no tap sound row":
                // The fault is in the settings and not in the master: the stored type is one that
                // m_live_tap_se has no row for.
                TnLocalStorage.LiveSettingTapSeType = (int)TapSeType.Type3;
                break;
            case "no RankE row":
                Tables["m_live_score_condition"] = Tables["m_live_score_condition"] with { Rows = [.. Tables["m_live_score_condition"].Rows.Where(row => !Equals(row[1], LiveScoreRank.RankE))] };
                break;
            case "two rows of a rank":
                Tables["m_live_score_condition"] = Tables["m_live_score_condition"] with { Rows = [.. Tables["m_live_score_condition"].Rows, [DifficultyId(LiveDifficulty.Normal), LiveScoreRank.RankB, 7]] };
                break;
            case "two rows of an accuracy":
                Tables["m_live_tap_accuracy_map"] = Tables["m_live_tap_accuracy_map"] with { Rows = [.. Tables["m_live_tap_accuracy_map"].Rows, [LiveDifficulty.Normal, LiveTapAccuracy.Great, 1, 1, 1, 1, 1]] };
                break;
            case "no map-stage row":
                // The event and the user's current stage are present, so the search gets as far as
                // the stage row, which is the one missing.
                Wendrel.State.Inst!.EventState.EventMapMasterRows.Add(new EventMapMasterRow { Id = 31 });
                UserDMUserEventMap(31, 2);
                break;
            case "no score-battle user row":
                // The event exists but the user has no row for it, which separates this failure
                // from the one without an event.
                Wendrel.State.Inst!.EventState.EventScoreBattleMasterRows.Add(new EventScoreBattleMasterRow { Id = 41 });
                break;
            case "no server time":
                Clock.Reset();
                break;
        }

        // The edited tables have no effect until the master is opened again.
        ReopenMaster();
    }

    /// <summary>
    /// Writes to the user data already loaded, since a change to Model belongs before Open(), which
    /// has run by the time Break is called.
    /// </summary>
    private static void UserDMUserEventMap(int eventId, int stage) =>
        Tolvane.DM.WendrelDM.UserDM.UserEventMapById[eventId] = new UserEventMap { EventMapId = eventId, CurrentStage = stage };
}
