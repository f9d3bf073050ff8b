using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Tolvane.DM;

public static partial class LiveLogicDM
{
    /// <summary>The full update after the judgement of any note except a long-tail slide.</summary>
    /// <remarks>A tail cut by its head takes the head's bad judgement: no hold time, HP left alone.</remarks>
    public static void UpdateParameters(INoteInfo note, INoteInfo? longHeadNote, LiveTapAccuracy accuracy, int timeLag, bool isLongCutComboByHead)
    {
        var state = State;
        state.LiveEffectTension.UpdateStep(accuracy);
        var row = UpdateCombo(state, accuracy, out var cutIn, out var fullCombo);
        var key = ScoreUpType(state, note, accuracy);
        var cycles = longHeadNote is not null && note.IsLongTail && !isLongCutComboByHead
            ? CalcLongNoteHoldCycleCount(longHeadNote, note, timeLag, !row.KeepCombo)
            : 0;
        var score = CalcDeltaScore(key, cycles, cutIn, fullCombo);
        state.TapScoreUpResult[LiveScoreUpType.LongNoteHold] = CountOf(state, LiveScoreUpType.LongNoteHold) + cycles;
        state.Score += score;
        state.TapScoreUpResult[key] = CountOf(state, key) + 1;
        state.TrackScoreIncrements[note.TrackIndex] = CalcScoreIncrement(score, cutIn, fullCombo, note.IsLongTail);
        if (!isLongCutComboByHead)
        {
            UpdateHP(state, row, note, accuracy);
        }
    }

    /// <summary>The same update for a long-tail slide; without a head note it moves combo, flags, lane delta and HP only.</summary>
    public static void UpdateParametersForLongTailSlide(INoteInfo note, INoteInfo? longHeadNote, LiveTapAccuracy accuracy, int timeLag, bool isLongCutComboByHead)
    {
        var state = State;
        if (longHeadNote is not null)
        {
            state.LiveEffectTension.UpdateStep(accuracy);
        }

        var row = UpdateCombo(state, accuracy, out var cutIn, out var fullCombo);
        var key = ScoreUpType(state, note, accuracy);
        var score = 0;
        if (longHeadNote is not null)
        {
            var cycles = isLongCutComboByHead ? 0 : CalcLongNoteHoldCycleCount(longHeadNote, note, timeLag, !row.KeepCombo);
            state.TapScoreUpResult[LiveScoreUpType.LongNoteHold] = CountOf(state, LiveScoreUpType.LongNoteHold) + cycles;
            score = CalcDeltaScore(key, cycles, cutIn, fullCombo);
            state.Score += score;
            state.TapScoreUpResult[key] = CountOf(state, key) + 1;
        }

        state.TrackScoreIncrements[note.TrackIndex] = CalcScoreIncrement(score, cutIn, fullCombo, longHeadNote is not null);
        if (!isLongCutComboByHead)
        {
            UpdateHP(state, row, note, accuracy);
        }
    }

    /// <summary>Whether the combo earns the cut-in bonus: a positive multiple of the cycle; a cycle of 0 never pays.</summary>
    public static bool ExistCutinBonus(int combo)
    {
        var cycle = State.ComboBonusActivationCycle;
        return combo >= 1 && cycle != 0 && combo % cycle == 0;
    }

    public static bool ExistFullComboBonus(int combo) => combo == State.NoteInfoList.Count;

    /// <summary>Every cycle of the long note's length when it was kept to its end, else the cycles actually held, at least one.</summary>
    public static int CalcLongNoteHoldCycleCount(INoteInfo headNote, INoteInfo tailNote, int lag, bool isCutCombo)
    {
        var cycle = State.LongNoteHoldParameterUpdateCycle;
        var full = (headNote.LongDuration / cycle) + 1;
        if (!isCutCombo)
        {
            return full;
        }

        var held = Math.Max(0, lag + tailNote.TapTime - headNote.TapTime);
        return Math.Min((held / cycle) + 1, full);
    }

    /// <summary>The score of one judgement, never negative and never beyond what is left below the live's maximum.</summary>
    public static int CalcDeltaScore(LiveScoreUpType scoreUpType, int longHoldCycleCount, bool withCutInBonus, bool withFullComboBonus)
    {
        var state = State;
        var scores = state.TapScoreDictionary;
        var sum = ScoreOf(scores, scoreUpType) + (longHoldCycleCount * ScoreOf(scores, LiveScoreUpType.LongNoteHold))
            + (withCutInBonus ? ScoreOf(scores, LiveScoreUpType.Cutin) : 0)
            + (withFullComboBonus ? ScoreOf(scores, LiveScoreUpType.FullCombo) : 0);
        return Clamp(sum, 0, state.MConstantInfo.LiveMaxScore - state.Score);
    }

    public static ScoreDelta CalcScoreIncrement(int score, bool cutInBonus, bool fullComboBonus, bool longNoteBand)
    {
        var trigger = LiveScoreIncrementTrigger.TapNote;
        trigger |= longNoteBand ? LiveScoreIncrementTrigger.LongNoteBand : 0;
        trigger |= cutInBonus ? LiveScoreIncrementTrigger.CutInBonus : 0;
        trigger |= fullComboBonus ? LiveScoreIncrementTrigger.FullComboBonus : 0;
        return new ScoreDelta(score, trigger);
    }

    /// <summary>The HP change of one judgement: damage unless in the grace after a continue, plus a recovery note's heal, within 0 and the initial HP.</summary>
    public static int CalcDeltaHP(LiveTapAccuracyMapMaster.Row tapAccuracyMapMaster, INoteInfo note, LiveTapAccuracy accuracy)
    {
        var state = State;
        var constants = state.MConstantInfo;
        var d = note.IsSlide ? -tapAccuracyMapMaster.DamageSlide : -tapAccuracyMapMaster.Damage;
        if (state.RecoveryTime >= 0 && note.TapTime < state.RecoveryTime + constants.LiveRecoveryLifeReducelessTime)
        {
            d = 0;
        }

        if (accuracy is not (LiveTapAccuracy.Ok or LiveTapAccuracy.Miss) && note.SkillNoteType == LiveSkillNoteType.Recovery && !IsMaxHP)
        {
            d += constants.LiveRecoveryNoteQuantity;
        }

        return Clamp(d, -state.HP, state.InitialHP - state.HP);
    }

    /// <summary>Adds the HP bonuses of a cleared live; each threshold the HP reaches pays its own.</summary>
    public static void UpdateParametersOnSuccess()
    {
        var state = State;
        var bonus = 0;
        bonus += HpBonus(state, LiveScoreUpType.HpHigh, state.IsHPBonusHigh);
        bonus += HpBonus(state, LiveScoreUpType.HpMiddle, state.IsHPBonusMiddle);
        bonus += HpBonus(state, LiveScoreUpType.HpLow, state.IsHPBonusLow);
        state.Score += Clamp(bonus, 0, state.MConstantInfo.LiveMaxScore - state.Score);
    }

    /// <summary>x within the bounds; when they cross, the upper one.</summary>
    public static int Clamp(int x, int minValue, int maxValue) => Math.Min(Math.Max(minValue, x), maxValue);

    /// <inheritdoc cref="Clamp(int, int, int)"/>
    public static float Clamp(float x, float minValue, float maxValue) => Math.Min(Math.Max(minValue, x), maxValue);

    /// <inheritdoc cref="LivePerformanceState.Ceiling(long, long, long)"/>
    public static long Ceiling(long numerator, long denominator, long significance) => LivePerformanceState.Ceiling(numerator, denominator, significance);

    /// <summary>Steps 2 to 9 of an update: combo, maximum combo, cut-in counters, bonuses and the two flags.</summary>
    private static LiveTapAccuracyMapMaster.Row UpdateCombo(LivePerformanceState state, LiveTapAccuracy accuracy, out bool cutIn, out bool fullCombo)
    {
        var row = state.TapAccuracyMap[accuracy];
        var combo = row.KeepCombo ? state.Combo + 1 : 0;
        cutIn = ExistCutinBonus(combo);
        fullCombo = ExistFullComboBonus(combo);
        state.Combo = combo;
        state.MaxCombo = Math.Max(state.MaxCombo, combo);
        if (cutIn)
        {
            state.TapScoreUpResult[LiveScoreUpType.Cutin] = CountOf(state, LiveScoreUpType.Cutin) + 1;
            state.CardCutInCount++;
        }

        if (fullCombo)
        {
            state.TapScoreUpResult[LiveScoreUpType.FullCombo] = CountOf(state, LiveScoreUpType.FullCombo) + 1;
        }

        if (!row.KeepCombo)
        {
            state.Combo = 0;
            state.CardCutInCount = 0;
            state.CardCutInPattern = (state.CardCutInPattern + 1) % Math.Max(1, state.MConstantInfo.LiveCutInPattern);
            state.IsFullCombo = false;
        }

        state.IsFullPerfect &= accuracy is LiveTapAccuracy.Maxperfect or LiveTapAccuracy.Perfect;
        return row;
    }

    // Both predicates as they stand before this note's HP change.
    private static LiveScoreUpType ScoreUpType(LivePerformanceState state, INoteInfo note, LiveTapAccuracy accuracy) =>
        LiveScoreDM.GetLiveScoreUpType(accuracy, note.SkillNoteType, state.HP == state.InitialHP, IsPoorToSkillMaxPerfectScoreUp);

    private static void UpdateHP(LivePerformanceState state, LiveTapAccuracyMapMaster.Row row, INoteInfo note, LiveTapAccuracy accuracy)
    {
        var d = CalcDeltaHP(row, note, accuracy);
        state.HP += d;
        state.RecoveryIncrement = d >= 1 ? new RecoveryDelta(d, LiveScoreIncrementTrigger.TapNote) : null;
    }

    private static int HpBonus(LivePerformanceState state, LiveScoreUpType kind, bool reached)
    {
        var score = ScoreOf(state.TapScoreDictionary, kind);
        if (score < 1 || !reached)
        {
            return 0;
        }

        state.TapScoreUpResult[kind] = CountOf(state, kind) + 1;
        return score;
    }

    private static int ScoreOf(Dictionary<LiveScoreUpType, int> scores, LiveScoreUpType kind) => scores.GetValueOrDefault(kind);

    private static int CountOf(LivePerformanceState state, LiveScoreUpType kind) => state.TapScoreUpResult.GetValueOrDefault(kind);
}
