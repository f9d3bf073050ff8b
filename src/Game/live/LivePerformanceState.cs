/*
 * Turns a live's start data, the master tables and the stored settings into what a running live
 * reads and changes. The constructor works in one pass whose order matters: ids, category and deck
 * come first because the voice, HP and background steps need them, and the maximum HP must be
 * known before its thresholds. Helpers query the tables and report a missing or duplicate row
 * through Failure. Afterwards Score and HP change through their setters, while Rank, RankIndex and
 * the HP flags are worked out from them at each read.
 */
using System.Globalization;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View;
using static Tolvane.DM.LiveLogicDM;

namespace Wendrel;

/// <summary>
/// The state of one live from its granted start until the next live starts: the fixed description, the tables derived
/// for judgement and scoring with the player's settings frozen at the start, and the running values the rules change.
/// </summary>
/// <remarks>
/// Built once per live from its start data, all or nothing: a missing row or table, an empty chart or an unknown
/// server time fails the constructor, and nothing of it reaches the client state. Main thread only.
/// </remarks>
public sealed partial class LivePerformanceState
{
    /// <summary>
    /// These four limits are HP amounts, worked out once from InitialHP in the constructor; setting
    /// InitialHP later does not move them.
    /// </summary>
    private readonly int _hpLowThreshold;
    private readonly int _hpBonusHighThreshold;
    private readonly int _hpBonusMiddleThreshold;
    private readonly int _hpBonusLowThreshold;
    private readonly Dictionary<LiveScoreRank, int> _rankToIndexMap = [];

    /// <exception cref="InvalidOperationException">A row the live needs is missing, the chart is empty or the server time is unknown.</exception>
    public LivePerformanceState(ILivePerformance livePerformance)
    {
        ArgumentNullException.ThrowIfNull(livePerformance);
        var live = livePerformance;
        // Collections from the start data are stored as handed over, with no copy made here, so a
        // change made through this state reaches the same object.
        TapScoreDictionary = live.TapscoreDictionary;
        MConstantInfo = live.MConstantInfo;
        NoteTapAccuracyModifier = new TapAccuracyModifier();
        // The order of these two grants does not matter: the modifier tries PoorToPerfect before
        // PoorToGreat whichever was granted first, and a count of 0 leaves that rule idle.
        NoteTapAccuracyModifier.IncrementModifiableNoteCount(SkillEffectType.PoorToGreat, live.PoorToGreatCount);
        NoteTapAccuracyModifier.IncrementModifiableNoteCount(SkillEffectType.PoorToPerfect, live.PoorToPerfectCount);

        var difficulty = live.LiveDifficultyMaster;
        LiveId = difficulty.LiveId;
        LiveInfoId = live.LiveInfoMaster.Id;
        LiveDifficulty = difficulty.Difficulty;
        LiveCategory = live.LiveCategory;
        LongNoteHoldParameterUpdateCycle = difficulty.LongNoteHoldParameterUpdateCycle;
        CueName = live.LiveInfoMaster.CueName;
        TransactionId = live.TransactionId;
        NoteInfoList = live.NoteInfoList;
        ParamInfo = live.ParamInfo;
        SelectedDeck = live.SelectedDeck;
        LiveSupporter = live.LiveSupporter;
        ComboBonusActivationCycle = live.ComboBonusActivationCycle;
        DeckCards = live.DeckCards;
        CutInInfoGroup = live.CutInInfoGroup;
        CutInSounds = live.CutInSounds;

        LiveSpeed = NoteLeadTime(LiveDifficulty);
        // DeckCards must be set by now. The voice draws its fixed cues at once from the seeded
        // generator, and a deck too short for the leader slot fails here with an ArgumentException
        // rather than through Failure.
        LiveVoice = new Voice(live.UIRandomSeed, DeckCards);
        // A chart without notes (the tutorial's start may answer one) still plays; its pre-full-combo voice never comes.
        PreFullComboVoiceEventTime = NoteInfoList.Count == 0 ? int.MaxValue : NoteInfoList[^1].TapTime - Constant.LivePreFullComboVoiceOffset;
        var setting = LiveDifficultySettingMaster.Get(LiveDifficulty)
            ?? throw Failure($"the table m_live_difficulty_setting has no row for difficulty {LiveDifficulty}");
        LiveEffectTension = new EffectTension(setting.TensionStepIncrementAccuracyCount, setting.TensionStepDecrementAccuracyCount);

        (EffectTimelinePath, BeforeLiveEffectParameterPath) = LiveTimelineEffectMaster.Get(LiveId) is { } timeline
            ? (timeline.EffectTimelineAssetPath, timeline.BeforeLiveEffectParameterAssetPath)
            : (live.LiveInfoMaster.EffectTimelineAssetPath, live.LiveInfoMaster.BeforeLiveEffectParameterAssetPath);
        (WeakAmbientEffectPath, StrongAmbientEffectPath) = LiveAmbientEffectMaster.Get(LiveId) is { } ambient
            ? (ambient.EffectWeakPath, ambient.EffectStrongPath)
            : (MConstant.LiveDefaultWeakAmbientEffectAssetPath, MConstant.LiveDefaultStrongAmbientEffectAssetPath);
        NoteEffectMap = NoteEffects(LiveInfoId);

        var conditions = RankConditions(difficulty.Id);
        // Only the sorted values are kept, so from here on a threshold is tied to a rank by
        // position alone, matched by the index map filled below from the ranks in enum order.
        OrderByAscRankScores = [.. conditions.Values.Order()];
        foreach (var (rank, index) in Enum.GetValues<LiveScoreRank>().Order().Select((rank, index) => (rank, index)))
        {
            _rankToIndexMap[rank] = index;
        }

        TapAccuracyMap = TapAccuracies(LiveDifficulty);
        // The score starts at the RankE threshold, not at a fixed 0, which is why this one rank
        // must have a row while the others may be absent.
        Score = conditions.TryGetValue(LiveScoreRank.RankE, out var lowest)
            ? lowest
            : throw Failure($"the table m_live_score_condition has no {LiveScoreRank.RankE} row for live difficulty {difficulty.Id}");
        TrackScoreIncrements = new ScoreDelta?[Constant.TrackIndexMax];
        IsAuto = live.IsAuto;
        (HP, InitialHP) = StartHp(difficulty);
        RecoveryTime = -1;
        // The ratio is in ten-thousandths and rounds up: 3000 of 1001 HP is 300.3, kept as 301, so
        // 300 HP counts as low and 301 does not. The long cast keeps the product from overflowing
        // int.
        _hpLowThreshold = (int)Ceiling(MConstant.LiveHpLowRatioThreshold * (long)InitialHP, 10000, 1);
        MusicIdolNames = SingerNames(LiveInfoId);
        IsFullCombo = true;
        IsFullPerfect = true;
        TapScoreUpResult = Enum.GetValues<LiveScoreUpType>().ToDictionary(type => type, _ => 0);

        MusicVolume = SoundDM.GetVolume(SoundCategory.LiveMusic);
        SeVolume = SoundDM.GetVolume(SoundCategory.LiveSe);
        TapSeVolume = SoundDM.GetVolume(SoundCategory.LiveTapSe);
        VoxVolume = SoundDM.GetVolume(SoundCategory.LiveVox);
        // The cast accepts any stored number, so a value without a matching row is caught only by
        // the lookup on the next line.
        var tapSeType = (TapSeType)(TnLocalStorage.LiveSettingTapSeType ?? Constant.TapSeTypeDefault);
        var tapSe = LiveTapSeMaster.Get(tapSeType) ?? throw Failure($"the table m_live_tap_se has no row for tap sound type {tapSeType}");
        TapPerfectSE = SoundCueInfo.WendrelCreate(tapSe.PerfectCue);
        TapGreatSE = SoundCueInfo.WendrelCreate(tapSe.GreatCue);
        TapOKSE = SoundCueInfo.WendrelCreate(tapSe.OkCue);
        TapHoldSE = SoundCueInfo.WendrelCreate(tapSe.HoldCue);
        ShowCutin = StoredSwitch.Flag(TnLocalStorage.LiveSettingShowCutin, Constant.ShowLiveCutinDefault);
        ShowEffect = StoredSwitch.Flag(TnLocalStorage.LiveSettingShowEffect, Constant.ShowLiveEffectDefault);
        ShowCyalume = StoredSwitch.Flag(TnLocalStorage.LiveSettingShowCyalume, Constant.ShowCyalumeDefault);
        ShowTapButton = StoredSwitch.Flag(TnLocalStorage.LiveSettingTapButton, Constant.ShowLiveTapButtonDefault);
        ScreenRotationLock = StoredSwitch.Flag(TnLocalStorage.LiveSettingScreenRotationLock, Constant.LiveScreenRotationLockDefault);
        EffectQuality = (LiveEffectQualityType)(TnLocalStorage.LiveSettingEffectQuality ?? Constant.LiveEffectQualytyDefault);
        AutoModeFinishedVibrate = LiveSettingsDM.AutoModeFinishedVibrate;
        NoteDesignType = (NoteDesignType)(TnLocalStorage.LiveSettingNoteDesignType ?? Constant.NoteDesignTypeDefault);
        BoostMagnification = live.BoostMagnification;
        CyalumeOffset = live.LiveInfoMaster.CyalumeOffset;

        // Checked before the background is picked, because that pick writes the rotation to local
        // storage; a build that fails here leaves the rotation where it was.
        var now = Clock.Timestamp ?? throw Failure("the server time is not known before the first response");
        // The movie shows from PublishedAt inclusive to ClosedAt exclusive, and without an end
        // when ClosedAt is null. Outside that window the path stays null and the three times stay
        // 0.
        if (LiveMovieMaster.Get(LiveInfoId) is { } movie && movie.PublishedAt <= now && (movie.ClosedAt is not { } closedAt || now < closedAt))
        {
            IntroMovieAssetPath = movie.IntroMovieAssetPath;
            IntroTimeLength = movie.IntroTimeLength;
            IntroTimeOffset = movie.IntroTimeOffset;
            OutroTimeLength = movie.OutroTimeLength;
        }

        (BackgroundImagePath, BackgroundEffectPath) = Background(now);
        // These thresholds are percentages of the maximum HP, not of the HP carried in, and round
        // up: 80 percent of 1001 is 800.8, kept as 801, so 800 HP does not qualify.
        _hpBonusHighThreshold = (int)Ceiling(InitialHP * (long)MConstant.LiveScoreBonusHpHighThreshold, 100, 1);
        _hpBonusMiddleThreshold = (int)Ceiling(InitialHP * (long)MConstant.LiveScoreBonusHpMiddleThreshold, 100, 1);
        _hpBonusLowThreshold = (int)Ceiling(InitialHP * (long)MConstant.LiveScoreBonusHpLowThreshold, 100, 1);
        LiveRemainingPlayCount = live.LiveRemainingPlayCount;
    }

    /// <summary>The rank that <see cref="Score"/> reaches; thresholds belong to the ranks by position, the lowest to <see cref="LiveScoreRank.RankE"/>.</summary>
    /// <remarks>Of two equal thresholds the higher position wins. Allocates nothing.</remarks>
    public LiveScoreRank Rank
    {
        // Walks from the highest threshold down and stops at the first one the score reaches. With
        // thresholds 0, 100 and 250, a score of 120 fails 250, reaches 100 at index 1 and gets the
        // second rank in enum order. A score below every threshold, or an empty list, falls
        // through to RankE.
        get
        {
            for (var i = OrderByAscRankScores.Length - 1; i >= 0; i--)
            {
                if (Score < OrderByAscRankScores[i])
                {
                    continue;
                }

                foreach (var (rank, index) in _rankToIndexMap)
                {
                    if (index == i)
                    {
                        return rank;
                    }
                }
            }

            return LiveScoreRank.RankE;
        }
    }

    /// <summary>
    /// The lookup cannot miss: the map holds every defined rank, and Rank returns either one of its
    /// keys or RankE.
    /// </summary>
    public int RankIndex => _rankToIndexMap[Rank];

    public bool IsHPLow => HP < _hpLowThreshold;

    /// <summary>
    /// The three bonus flags are separate tests, not exclusive bands. With limits of 800 and 500,
    /// an HP of 850 meets both, so a caller that wants a single tier has to test the highest first.
    /// </summary>
    public bool IsHPBonusHigh => HP >= _hpBonusHighThreshold;

    public bool IsHPBonusMiddle => HP >= _hpBonusMiddleThreshold;

    public bool IsHPBonusLow => HP >= _hpBonusLowThreshold;

    /// <summary>The quotient rounded up to a multiple of the significance, on 64-bit integers; 0 when the divisor is 0.</summary>
    public static long Ceiling(long numerator, long denominator, long significance)
    {
        // Dividing once by the combined divisor avoids rounding twice: for 21, 2 and 5 it is 10,
        // (21 + 9) / 10 gives 3, and the result is 15, the next multiple of 5 above 10.5. Adding d
        // - 1 rounds up only for a numerator of 0 or more and a positive divisor.
        var d = denominator * significance;
        return d == 0 ? 0 : (numerator + d - 1) / d * significance;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can write it after ?? throw
    /// within an expression.
    /// </summary>
    private static InvalidOperationException Failure(string reason) => new($"The live's state cannot be built: {reason}.");

    /// <summary>How long before its tap time a note shows: the stored speed of the difficulty, in tenths, on a scale of 155 ms a step.</summary>
    private static int NoteLeadTime(LiveDifficulty difficulty)
    {
        // The whole steps fall back to a default per difficulty, while missing tenths share one
        // default, applied further down. A difficulty outside the five uses the Easy defaults and
        // ignores stored values.
        var (integer, tenths) = difficulty switch
        {
            LiveDifficulty.Easy => (TnLocalStorage.LiveSettingEasyNoteAcceleration ?? Constant.EasyNoteAccelerationDefault, TnLocalStorage.LiveSettingDecimalEasyNoteAcceleration),
            LiveDifficulty.Normal => (TnLocalStorage.LiveSettingNormalNoteAcceleration ?? Constant.NormalNoteAccelerationDefault, TnLocalStorage.LiveSettingDecimalNormalNoteAcceleration),
            LiveDifficulty.Hard => (TnLocalStorage.LiveSettingHardNoteAcceleration ?? Constant.HardNoteAccelerationDefault, TnLocalStorage.LiveSettingDecimalHardNoteAcceleration),
            LiveDifficulty.Pro => (TnLocalStorage.LiveSettingProNoteAcceleration ?? Constant.ProNoteAccelerationDefault, TnLocalStorage.LiveSettingDecimalProNoteAcceleration),
            LiveDifficulty.Master => (TnLocalStorage.LiveSettingMasterNoteAcceleration ?? Constant.MasterNoteAccelerationDefault, TnLocalStorage.LiveSettingDecimalMasterNoteAcceleration),
            _ => (Constant.EasyNoteAccelerationDefault, Constant.DecimalNoteAccelerationDefault),
        };

        // Single precision, as the setting screen computes it: 4.5 steps give 697.5 ms, truncated to 697.
        var x = (((tenths ?? Constant.DecimalNoteAccelerationDefault) * 0.1f) + integer) * 155.0f;
        // A higher speed shortens the lead: 4.5 steps leave 2000 - 697 = 1303 ms.
        return 2000 - (int)x;
    }

    /// <summary>The song's note effects; the first mapping row of each kind wins.</summary>
    private static Dictionary<LiveNoteEffect, NoteEffect> NoteEffects(int liveInfoId)
    {
        var map = new Dictionary<LiveNoteEffect, NoteEffect>();
        foreach (var row in LiveNoteEffectMappingMaster.Select("WHERE live_info_id = ?", liveInfoId))
        {
            // Checking before the lookup means a later row of the same kind is skipped entirely,
            // even if its effect row is missing. The query sets no order, so the first row is
            // whichever the table returns first.
            if (!map.ContainsKey(row.NoteEffectType))
            {
                var effect = LiveNoteEffectMaster.Get(row.NoteEffectId)
                    ?? throw Failure($"the table m_live_note_effect has no row for note effect {row.NoteEffectId} of song {liveInfoId}");
                map.Add(row.NoteEffectType, new NoteEffect(effect));
            }
        }

        return map;
    }

    /// <summary>
    /// A duplicate rank fails the build instead of one row silently winning. Ranks without a row
    /// are simply absent here; the constructor insists on RankE.
    /// </summary>
    private static Dictionary<LiveScoreRank, int> RankConditions(int liveDifficultyId)
    {
        var conditions = new Dictionary<LiveScoreRank, int>();
        foreach (var row in LiveScoreConditionMaster.Select("WHERE live_difficulty_id = ?", liveDifficultyId))
        {
            if (!conditions.TryAdd(row.ScoreRank, row.Condition))
            {
                throw Failure($"the table m_live_score_condition has two {row.ScoreRank} rows for live difficulty {liveDifficultyId}");
            }
        }

        return conditions;
    }

    /// <summary>
    /// Two rows for one judgement fail the build, but a difficulty with no rows gives an empty map,
    /// not a failure.
    /// </summary>
    private static Dictionary<LiveTapAccuracy, LiveTapAccuracyMapMaster.Row> TapAccuracies(LiveDifficulty difficulty)
    {
        var map = new Dictionary<LiveTapAccuracy, LiveTapAccuracyMapMaster.Row>();
        foreach (var row in LiveTapAccuracyMapMaster.Select("WHERE live_difficulty = ?", difficulty))
        {
            if (!map.TryAdd(row.Accuracy, row))
            {
                throw Failure($"the table m_live_tap_accuracy_map has two {row.Accuracy} rows for difficulty {difficulty}");
            }
        }

        return map;
    }

    /// <summary>The HP the live starts with and its maximum; map and score-battle lives carry their HP over between lives.</summary>
    private (int Hp, int InitialHp) StartHp(LiveDifficultyMaster.Row difficulty)
    {
        // Tested before the category, so a tutorial live gets full tutorial HP whatever its
        // category is.
        if (TutorialMainPlayDM.IsTutorial())
        {
            return (MConstant.TutorialMaxHp, MConstant.TutorialMaxHp);
        }

        switch (LiveCategory)
        {
            case LiveCategory.EventMap:
                var map = FeatureProviders.LiveMapEvent;
                var eventId = map.CurrentEventId();
                var stageNo = map.CurrentStageNo();
                // A missing event id and a missing stage row both end in the same failure, whose
                // text tells them apart by printing (none) for the id.
                var stage = (eventId is { } id ? UserDM.GetUserEventMapStage(id, stageNo) : null)
                    ?? throw Failure($"the user has no map-stage row for event {eventId?.ToString(CultureInfo.InvariantCulture) ?? "(none)"} and stage {stageNo}");
                // The maximum is what the thresholds are based on, so a live entered with little
                // HP left can have IsHPLow true from its first moment.
                return (stage.RemainingHp, map.HpMax());
            case LiveCategory.EventScoreBattle:
                // The last row of the list is taken as the current battle, so the list's order
                // decides which event's HP is used.
                var battle = EventDM.EventScoreBattleMasterRows.LastOrDefault() ?? throw Failure("no score-battle event has started");
                var user = UserDM.UserEventScoreBattleById.GetValueOrDefault(battle.Id)
                    ?? throw Failure($"the user has no score-battle row for event {battle.Id}");
                return (user.RemainingHp, MConstant.EventScoreBattleMaxHp);
            default:
                return (difficulty.InitialHp, difficulty.InitialHp);
        }
    }

    private static string[] SingerNames(int liveInfoId)
    {
        // The ids are formatted with the invariant culture because they become SQL text. The names
        // come in the order the idol table returns them, not that of the song's set.
        var idolIds = LiveIdolSetMaster.Select("WHERE live_info_id = ?", liveInfoId).Select(row => row.IdolId.ToString(CultureInfo.InvariantCulture));
        return [.. IdolMaster.Select($"WHERE id IN ({string.Join(",", idolIds)})").Select(row => row.ResourceIdName)];
    }

    /// <summary>The timed background when one is chosen, else the live's own or the general background without an effect.</summary>
    private (string ImagePath, string? EffectPath) Background(long now)
    {
        // Call this once per live: picking a timed background also advances the stored rotation.
        // Null means no timed row is valid now or none fits this live.
        if (GetLiveBackgroundPeriodMaster(now) is { } period)
        {
            return (GetCurrentTimeAssetsPath(period.BackgroundAssetPath, period.NightBackgroundAssetPath)!,
                GetCurrentTimeAssetsPath(period.EffectAssetPath, period.NightEffectAssetPath));
        }

        // Descending order puts the live's own row ahead of the general row with id 0: for live 12
        // the rows come as 12, then 0, and the first wins. With neither, the constant default path
        // is used.
        return LiveBackgroundMaster.Select("WHERE live_id in (0, ?) ORDER BY live_id DESC", LiveId).FirstOrDefault() is { } row
            ? (GetCurrentTimeAssetsPath(row.BackgroundAssetPath, row.NightBackgroundAssetPath)!, null)
            : (MConstant.LiveDefaultBackgroundAssetPath, null);
    }
}
