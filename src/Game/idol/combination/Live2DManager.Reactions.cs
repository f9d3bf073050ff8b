/*
 * Drives ReactionState through each reaction of the idols. A touch, the idle timer or the preview
 * first sets it to Choose and notes the target in NextReactionState; the first voice or motion
 * start then makes that target current in OnPlayStart. A combination loops cut by cut: load the
 * acting idols' parts, play them together, wait until they have ended, run the pause, then take
 * the next cut through NextCombination. _playStates tracks the acting idols of the current cut,
 * and its identity also tells a current load from a stale one. The loop closes in EndCombination
 * or SkipCombination, both of which return to None.
 */
using Tolvane.DM;
using Tolvane.View.Live2D;

namespace Tolvane.View.CombinationHome;

// The reactions: a touch, the cuts of a combination and their pauses, the idle chatter, the preview and the skip.
public sealed partial class Live2DManager
{
    /// <summary>Plays the preview group, when there is one and the idols stand waiting for a touch.</summary>
    public void StartPreviewCombination()
    {
        if (_previewCombination is null || !IsAllLive2DTapEventEnabled() || ReactionState.Value != ReactionType.None)
        {
            return;
        }

        // Set before StartCombination, because a group without cuts ends inside that call and sets
        // None; in the other order the state would be left on Choose.
        ReactionState.Value = ReactionType.Choose;
        NextReactionState = ReactionType.Combination;
        ResetLive2DMotionAll();
        StartCombination(_previewCombination);
    }

    /// <summary>Ends the running combination at once; a cut still loading then never plays.</summary>
    public void SkipCombination()
    {
        // The first cut loads under Choose, so a skip does nothing until one of its starts has
        // been reported; later cuts load under NextCombination and can be skipped while loading.
        if (ReactionState.Value is not (ReactionType.Combination or ReactionType.NextCombination))
        {
            return;
        }

        ReactionState.Value = ReactionType.None;
        // With this null, the reference check in OnLoadVoiceMotion drops loads that arrive late.
        _playStates = null;
        _combinationDelayScheduler?.Stop();
        _combinationDelayScheduler = null;
        _combinationSequenceController = null;
        ResetLive2DMotionAll();
    }

    /// <inheritdoc/>
    public void OnTouchCallback(ControllableLive2D live2d, string[] touchMeshNames)
    {
        ArgumentNullException.ThrowIfNull(live2d);
        if (!IsAllLive2DTapEventEnabled())
        {
            return;
        }

        // A touch during a combination draws no new reaction: it cuts the current cut or its pause
        // short and moves on, without the touch effect.
        if (ReactionState.Value == ReactionType.Combination)
        {
            _combinationDelayScheduler?.Stop();
            PlayNextCut();
            return;
        }

        // Keeps idle chatter from breaking into the reaction; the end of a voice-motion outside a
        // combination starts the timer again.
        _waitMotionScheduler?.Stop();
        ReactionState.Value = ReactionType.Choose;
        NextReactionState = Chooser.Choose();
        if (NextReactionState == ReactionType.Touch)
        {
            foreach (var entity in Idols)
            {
                if (entity.Idol.IdolId == live2d.CurrentIdolId)
                {
                    entity.Live2D.PlayAsync(CombinationHomeDM.GetTouchVoiceMotion(live2d.CurrentCardId, touchMeshNames));
                }
                else
                {
                    entity.Live2D.ResetMotion();
                }
            }
        }
        else if (NextReactionState == ReactionType.Combination)
        {
            ResetLive2DMotionAll();
            // Idols[1] is safe to index only because the normal set-up offers Combination with
            // exactly two idols; in a preview the group is present and the lookup is not
            // evaluated.
            StartCombination(_previewCombination ?? CombinationHomeDM.GetCombinationGroup(Idols[0].Idol.IdolId, Idols[1].Idol.IdolId));
        }

        live2d.PlayTouchEffect();
    }

    /// <inheritdoc/>
    public void OnVoiceStartCallback(ControllableLive2D live2d, SoundCueInfo cue)
    {
        // Runs before the listener is told, so the listener already finds the new reaction
        // current.
        OnPlayStart(live2d);
        _eventListener?.OnVoiceStartCallback(live2d, cue);
    }

    /// <inheritdoc/>
    public void OnMotionStartCallback(ControllableLive2D live2d) => OnPlayStart(live2d);

    /// <inheritdoc/>
    /// <remarks>A motion's end alone changes nothing; the voice-motion's end does.</remarks>
    public void OnMotionEndCallback(ControllableLive2D live2d)
    {
    }

    /// <inheritdoc/>
    public void OnVoiceMotionEndCallback(ControllableLive2D live2d)
    {
        ArgumentNullException.ThrowIfNull(live2d);
        switch (ReactionState.Value)
        {
            // A new reaction is already pending, so an end reported now must not reset the state
            // to None.
            case ReactionType.Choose or ReactionType.NextCombination:
                break;
            case ReactionType.Combination:
                // Only an idol marked Playing can end her part. With two acting, the first end
                // gives End and Playing and nothing follows; the second gives End and End and
                // starts the pause.
                if (_playStates is { } states && states.TryGetValue(live2d.CurrentIdolId, out var state) && state == CombinationVoiceMotionPlayState.Playing)
                {
                    states[live2d.CurrentIdolId] = CombinationVoiceMotionPlayState.End;
                    if (IsAllEndCombinationVoiceMotionPlayState)
                    {
                        _combinationDelayScheduler?.Start();
                    }
                }

                break;
            default:
                ReactionState.Value = ReactionType.None;
                _waitMotionScheduler?.Start();
                break;
        }
    }

    /// <inheritdoc/>
    public void OnElapsedDelayCallback()
    {
        if (_combinationSequenceController is not null)
        {
            PlayNextCut();
        }
    }

    /// <inheritdoc/>
    /// <remarks>Dropped while an idol speaks; the end of that voice-motion starts the wait again.</remarks>
    public void OnWaitMotionCallback(float waitTime)
    {
        if (IsPlayingMotion() || Idols.Count == 0)
        {
            return;
        }

        ReactionState.Value = ReactionType.Choose;
        NextReactionState = ReactionType.Idle;
        var entity = Idols[UIRandomIndex(Idols.Count)];
        entity.Live2D.PlayAsync(CombinationHomeDM.GetIdleVoiceMotion(entity.Idol.SelectedCardId, waitTime));
    }

    private static int UIRandomIndex(int count) => count == 1 ? 0 : Wendrel.UIRandom.Range(0, count);

    // A group that is missing or has no cuts ends as after its last cut.
    private void StartCombination(CombinationGroup? group)
    {
        _combinationSequenceController = group is null ? null : new CombinationSequenceController(group);
        if (_combinationSequenceController?.GetCurrent() is { } cut)
        {
            PlayCombinationCut(cut);
        }
        else
        {
            EndCombination();
        }
    }

    /// <summary>
    /// NextCombination is set before the cut is played, since a cut without acting idols switches
    /// to NextReactionState within that call.
    /// </summary>
    private void PlayNextCut()
    {
        if (_combinationSequenceController?.Next() is { } cut)
        {
            ReactionState.Value = ReactionType.NextCombination;
            NextReactionState = ReactionType.Combination;
            PlayCombinationCut(cut);
        }
        else
        {
            EndCombination();
        }
    }

    /// <summary>
    /// Clearing the controller makes a late pause callback do nothing and IsExistCombination answer
    /// false.
    /// </summary>
    private void EndCombination()
    {
        ReactionState.Value = ReactionType.None;
        NextReactionState = ReactionType.None;
        _playStates = null;
        _combinationSequenceController = null;
        ResetLive2DMotionAll();
    }

    // A cut in which no shown idol acts starts its pause at once, so the scene goes on.
    private void PlayCombinationCut(CombinationCut cut)
    {
        // A new dictionary for each cut: the load callbacks capture it, so a result from an
        // earlier cut no longer matches _playStates.
        var states = new Dictionary<int, CombinationVoiceMotionPlayState>();
        _playStates = states;
        _voiceMotionCache = [];
        _combinationDelayScheduler?.Stop();
        _combinationDelayScheduler = new CombinationDelayScheduler();
        _combinationDelayScheduler.Setup(cut.DelayMillisecond, this);
        foreach (var entity in Idols)
        {
            // An idol without a part is not tracked, so neither the loading nor the end of the cut
            // waits for her.
            if (cut.GetVoiceMotionId(entity.Idol.IdolId) is not { } voiceMotionId)
            {
                continue;
            }

            states[entity.Idol.IdolId] = CombinationVoiceMotionPlayState.Init;
            entity.Live2D.LoadVoiceMotionAsync(CombinationHomeDM.CreateVoiceMotion(voiceMotionId), (idolId, group) => OnLoadVoiceMotion(states, idolId, group));
        }

        // No voice start or end will come from this cut, and the "all ended" test is false for an
        // empty set, so the state change and the pause are both triggered here.
        if (states.Count == 0)
        {
            if (ReactionState.Value != NextReactionState)
            {
                ReactionState.Value = NextReactionState;
            }

            _combinationDelayScheduler.Start();
        }
    }

    // A load for a cut that is no longer current (skipped, ended, moved on) is dropped.
    private void OnLoadVoiceMotion(Dictionary<int, CombinationVoiceMotionPlayState> states, int idolId, EventGroup eventGroup)
    {
        if (!ReferenceEquals(states, _playStates))
        {
            return;
        }

        _voiceMotionCache[idolId] = eventGroup;
        if (states.TryGetValue(idolId, out var state) && state == CombinationVoiceMotionPlayState.Init)
        {
            states[idolId] = CombinationVoiceMotionPlayState.LoadComplete;
        }

        // The first of two loads stops here with its group cached; the second lets both idols
        // begin together.
        if (!IsAllLoadCompleteCombinationVoiceMotionPlayState)
        {
            return;
        }

        foreach (var entity in Idols)
        {
            if (_voiceMotionCache.TryGetValue(entity.Idol.IdolId, out var group))
            {
                entity.Live2D.PlayEventGrope(group);
            }
        }
    }

    // Only a reaction that has not begun takes the next one: the waiting motion's own starts change nothing.
    private void OnPlayStart(ControllableLive2D live2d)
    {
        ArgumentNullException.ThrowIfNull(live2d);
        // With two acting idols, the first start turns Choose into Combination and marks that idol
        // Playing below; the second finds Combination already current and only marks its own idol.
        if (ReactionState.Value is ReactionType.Choose or ReactionType.NextCombination && ReactionState.Value != NextReactionState)
        {
            ReactionState.Value = NextReactionState;
        }

        if (ReactionState.Value == ReactionType.Combination && _playStates is { } states
            && states.TryGetValue(live2d.CurrentIdolId, out var state) && state == CombinationVoiceMotionPlayState.LoadComplete)
        {
            states[live2d.CurrentIdolId] = CombinationVoiceMotionPlayState.Playing;
        }
    }
}
