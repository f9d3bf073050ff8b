using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class LiveLogicDM
{
    /// <summary>The accuracy every judged note gets in an auto live.</summary>
    public const LiveTapAccuracy AutoModeAccuracy = LiveTapAccuracy.Great;

    /// <summary>Judges a note, except a long-tail slide, by a capture event, and applies the update when it is judged.</summary>
    /// <remarks>The time lag is the action's time minus the note's, in ms: negative when early.</remarks>
    /// <returns>Whether the note was judged; when not, nothing changed and the outputs mean nothing.</returns>
    public static bool CalcNoteTapAccuracy(INoteInfo note, INoteInfo? prevLongHeadNote, LiveUserActionType actionType, int timeLag, out LiveTapAccuracy accuracy, out bool modified)
    {
        (accuracy, modified) = (LiveTapAccuracy.Miss, false);
        var state = State;
        var mag = Math.Abs(timeLag);
        var early = state.MConstantInfo.LiveTapLagEnableCalc;
        var slide = state.MConstantInfo.LiveSlideNoteThreshold;
        if (note.IsSlide)
        {
            if (actionType == LiveUserActionType.Release || mag > slide)
            {
                return false;
            }

            accuracy = LiveTapAccuracy.Maxperfect;
            return FinishJudgement(note, prevLongHeadNote, timeLag, ref accuracy, ref modified, forLongTailSlide: false);
        }

        if (note.IsLongTail)
        {
            switch (actionType)
            {
                case LiveUserActionType.Release when timeLag <= -early:
                    // Let go too early: a Miss at once, which neither the auto live nor a skill can lift.
                    accuracy = LiveTapAccuracy.Miss;
                    UpdateParameters(note, prevLongHeadNote, accuracy, timeLag, false);
                    return true;
                case LiveUserActionType.Release:
                    accuracy = LookUpAccuracy(mag);
                    return FinishJudgement(note, prevLongHeadNote, timeLag, ref accuracy, ref modified, forLongTailSlide: false);
                case LiveUserActionType.Hold when mag <= slide:
                    accuracy = LiveTapAccuracy.Maxperfect;
                    return FinishJudgement(note, prevLongHeadNote, timeLag, ref accuracy, ref modified, forLongTailSlide: false);
                default:
                    return false;
            }
        }

        if (actionType != LiveUserActionType.Press || timeLag <= -early)
        {
            return false;
        }

        accuracy = LookUpAccuracy(mag);
        return FinishJudgement(note, prevLongHeadNote, timeLag, ref accuracy, ref modified, forLongTailSlide: false);
    }

    /// <summary>Judges a long-tail slide by a capture event, and applies the update when it is judged.</summary>
    /// <remarks>An early release settles only the hold part (processedAsOnlyLongTail); the slide part stays pending.</remarks>
    public static bool CalcLongTailSlideNoteTapAccuracy(INoteInfo note, INoteInfo? prevLongHeadNote, LiveUserActionType actionType, int timeLag, out LiveTapAccuracy accuracy, out bool modified, out bool processedAsOnlyLongTail)
    {
        (accuracy, modified, processedAsOnlyLongTail) = (LiveTapAccuracy.Miss, false, false);
        var state = State;
        var mag = Math.Abs(timeLag);
        var slide = state.MConstantInfo.LiveSlideNoteThreshold;
        if (actionType != LiveUserActionType.Release)
        {
            if (mag >= slide)
            {
                return false;
            }

            accuracy = LiveTapAccuracy.Maxperfect;
            return FinishJudgement(note, prevLongHeadNote, timeLag, ref accuracy, ref modified, forLongTailSlide: true);
        }

        if (timeLag <= -state.MConstantInfo.LiveTapLagEnableCalc)
        {
            if (prevLongHeadNote is null)
            {
                return false;
            }

            accuracy = LiveTapAccuracy.Miss;
            processedAsOnlyLongTail = true;
            UpdateParametersForLongTailSlide(note, prevLongHeadNote, accuracy, timeLag, false);
            return true;
        }

        // A release inside the slide window is not a judgement.
        if (mag < slide)
        {
            return false;
        }

        accuracy = LookUpAccuracy(mag);
        return FinishJudgement(note, prevLongHeadNote, timeLag, ref accuracy, ref modified, forLongTailSlide: true);
    }

    /// <summary>Judges a pending note Miss once the music time (ms, now) has gone past its window.</summary>
    public static bool CalcNotePassed(INoteInfo note, INoteInfo? prevLongHeadNote, int time, int timeLag)
    {
        var constants = State.MConstantInfo;
        var threshold = note.IsSlide || note.IsLongTailSlide ? constants.LiveSlideNoteThreshold : constants.LiveTapLagEnableCalc;
        if (note.TapTime + threshold >= time)
        {
            return false;
        }

        if (note.IsLongTailSlide)
        {
            // Whatever head the caller passes: a passed long-tail slide earns no score and no count.
            UpdateParametersForLongTailSlide(note, null, LiveTapAccuracy.Miss, timeLag, false);
        }
        else
        {
            UpdateParameters(note, prevLongHeadNote, LiveTapAccuracy.Miss, timeLag, false);
        }

        return true;
    }

    /// <summary>The plain long tail of a head that was judged badly or passed takes the head's accuracy.</summary>
    public static void CalcLongTailCutCombo(INoteInfo note, INoteInfo? prevLongHeadNote, LiveTapAccuracy accuracy, int timeLag) =>
        UpdateParameters(note, prevLongHeadNote, accuracy, timeLag, true);

    /// <summary>The same for a long-tail slide.</summary>
    public static void CalcLongTailSlideCutCombo(INoteInfo note, INoteInfo? prevLongHeadNote, LiveTapAccuracy accuracy, int timeLag) =>
        UpdateParametersForLongTailSlide(note, prevLongHeadNote, accuracy, timeLag, true);

    public static void UpdateAutoLiveAccuracy(ref LiveTapAccuracy accuracy)
    {
        if (State.IsAuto)
        {
            accuracy = AutoModeAccuracy;
        }
    }

    /// <summary>The best accuracy whose lag threshold covers the distance; Miss when none does.</summary>
    /// <remarks>Walks the map from Maxperfect up, whatever order its rows came in.</remarks>
    private static LiveTapAccuracy LookUpAccuracy(int mag)
    {
        var map = State.TapAccuracyMap;
        for (var accuracy = LiveTapAccuracy.Maxperfect; accuracy <= LiveTapAccuracy.Miss; accuracy++)
        {
            if (map.TryGetValue(accuracy, out var row) && row.LagThreshold >= mag)
            {
                return accuracy;
            }
        }

        return LiveTapAccuracy.Miss;
    }

    private static bool FinishJudgement(INoteInfo note, INoteInfo? prevLongHeadNote, int timeLag, ref LiveTapAccuracy accuracy, ref bool modified, bool forLongTailSlide)
    {
        UpdateAutoLiveAccuracy(ref accuracy);
        modified = State.NoteTapAccuracyModifier.Modify(ref accuracy);
        if (forLongTailSlide)
        {
            UpdateParametersForLongTailSlide(note, prevLongHeadNote, accuracy, timeLag, false);
        }
        else
        {
            UpdateParameters(note, prevLongHeadNote, accuracy, timeLag, false);
        }

        return true;
    }
}
