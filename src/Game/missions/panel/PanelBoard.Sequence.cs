/*
 * Plays the clear sequence as nested routines that yield a completion handle, or null where there
 * is nothing to wait for. StartAnimations works on the lists UpdateView last filled and goes
 * through stamps, flashes and receive in that order, because the stamp phase sets
 * _hasRewardReceivablePanels, which the later two read. Waits keep their early end in
 * _onSkipCoroutine and inner runners theirs in _onSkipRunner; SkipClearAnimations raises
 * _isSkippingAnimations and then calls both. OnLoad must have supplied the callbacks, and
 * UpdateView the lists, before the sequence starts.
 */
using Engine.Animation;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.PanelMission;

public sealed partial class PanelBoard
{
    /// <summary>
    /// The clear sequence of the current step: stamps, the line or step effect, the receive, and once the step is
    /// complete the slide to the next step and its own sequence; <paramref name="onComplete"/> gets whether every panel
    /// was clear and whether a next step exists.
    /// </summary>
    public IEnumerator<ICompleter?> StartAnimations(Action<bool, bool>? onComplete)
    {
        IsClearAnimationsFinished = false;
        // Fixed for the whole run, because the callback in ChangeStep moves the entry point's step
        // while the checks below still mean the step that was started.
        var (id, step) = (PanelMissionId, Step);
        var isNextStepExists = step < PanelMissionDM.GetTotalStep(id);
        // With 3 steps in total, step 3 gives 3 < 3, so no next step; if it is complete too, the
        // callback gets (true, false) without any effect or delay.
        if (!isNextStepExists && PanelMissionDM.IsCompleteStep(id, step))
        {
            IsClearAnimationsFinished = true;
            onComplete?.Invoke(true, isNextStepExists);
            yield break;
        }

        _onPlayClearAnimations?.Invoke();
        yield return DelayEffect(StartEffectDelay);
        var isAllPanelsCleared = _panelInfoList.All(static info => info.IsClear);
        yield return PlayClearEffect();
        yield return PlayBingoEffect(isAllPanelsCleared);
        yield return ReceiveRewards();
        // Completion is asked again here because the receive just before can be what completes the
        // step.
        if (isNextStepExists && isAllPanelsCleared && PanelMissionDM.IsCompleteStep(id, step))
        {
            yield return new Runner(ChangeStep(step + 1, null));
            // SkipClearAnimations ignores requests while this flag is up, so it is lowered to let
            // the next step play and be skipped on its own.
            _isSkippingAnimations = false;
            // The nested sequence's result replaces this one's: after a slide from step 1 to an
            // unfinished step 2 of 3, onComplete gets (false, true).
            var next = (isAllPanelsCleared, isNextStepExists);
            yield return new Runner(StartAnimations((all, more) => next = (all, more)));
            (isAllPanelsCleared, isNextStepExists) = next;
        }

        IsClearAnimationsFinished = true;
        onComplete?.Invoke(isAllPanelsCleared, isNextStepExists);
    }

    private ICompleter? PlayClearEffect()
    {
        // A complete step has no stamps left; the flag is lowered because an earlier run may have
        // left it up, which would trigger another receive.
        if (PanelMissionDM.IsCompleteStep(PanelMissionId, Step))
        {
            _hasRewardReceivablePanels = false;
            return null;
        }

        return SkippableRunner(ClearEffectRunner());
    }

    private IEnumerator<ICompleter?> ClearEffectRunner()
    {
        var receivable = _panelInfoList.Where(static info => info.IsClear && !info.IsRewardReceived).ToList();
        // Set before the first skip test, so a skip during the opening delay still leads to the
        // receive.
        _hasRewardReceivablePanels = receivable.Count > 0;
        for (var i = 0; i < receivable.Count; i++)
        {
            // A skip also spares the last stamp: it would only replay a look the skip has already set.
            if (_isSkippingAnimations)
            {
                yield break;
            }

            PlaySound(SoundEvent.CardContentAbilityUp);
            var cell = CellAt(receivable[i].PanelPosition);
            // Stamps overlap: of three panels, the first two start without a wait for their end,
            // each followed by 0.08 s, and only the third is waited on.
            if (i < receivable.Count - 1)
            {
                cell.PlayClearEffect(null);
                yield return DelayEffect(ClearEffectDelay);
            }
            else
            {
                yield return SkippableWait(cell.PlayClearEffect);
            }
        }
    }

    private ICompleter? PlayBingoEffect(bool isAllPanelsCleared)
    {
        if (_isSkippingAnimations || _panelInfoList.All(static info => info.IsRewardReceived))
        {
            return null;
        }

        if (_hasRewardReceivablePanels)
        {
            return SkippableRunner(isAllPanelsCleared ? ClearStepEffectRunner() : ClearLineEffectRunner());
        }

        // Nothing new was stamped, but open panels may have been made unclickable by UpdateView
        // during the sequence, so they are released without an effect.
        if (!isAllPanelsCleared)
        {
            OnLineEffectComplete();
        }

        return null;
    }

    private IEnumerator<ICompleter?> ClearStepEffectRunner()
    {
        PlaySound(SoundEvent.PanelMissionStepPanelEffect);
        foreach (var cell in PanelCells)
        {
            cell.PlayBingoEffect(true, null);
        }

        if (_isShowLines)
        {
            foreach (var line in Lines)
            {
                line.PlayBingoEffect(true);
            }
        }

        yield return PlayEffectAnimator(CompleteParticleAnimator, CompleteParticleAnimationName);
        // A skip ends the wait above just as a finished animation does, so only the flag keeps the
        // next effect from starting.
        if (_isSkippingAnimations)
        {
            yield break;
        }

        yield return DelayEffect(StepPanelsFlashEffectDelay);
        if (_isSkippingAnimations)
        {
            yield break;
        }

        PlaySound(SoundEvent.PanelMissionStepCompleteEffect);
        yield return PlayEffectAnimator(CompleteTextAnimator, CompleteTextAnimationName);
        yield return DelayEffect(ReceiveRewardsDelay);
    }

    private IEnumerator<ICompleter?> ClearLineEffectRunner()
    {
        PanelCell? waited = null;
        if (_isShowLines)
        {
            for (var i = 0; i < _lineInfoList.Count; i++)
            {
                // Index i pairs the line's data with its drawing in Lines, so both must keep the
                // same order.
                var line = _lineInfoList[i];
                if (!line.IsClear || line.IsRewardReceived)
                {
                    continue;
                }

                Lines[i].PlayBingoEffect(false);
                foreach (var info in _panelInfoList.Where(info => line.ConnectedPanelPositions.Contains(info.PanelPosition)))
                {
                    // The first panel of the first new line is flashed by the wait on it below.
                    if (waited is null)
                    {
                        waited = CellAt(info.PanelPosition);
                    }
                    else
                    {
                        CellAt(info.PanelPosition).PlayBingoEffect(false, null);
                    }
                }
            }
        }

        // Still null when lines are not shown or none is newly finished; sound and flash then drop
        // out, but the panels are released all the same.
        if (waited is not null)
        {
            PlaySound(SoundEvent.PanelMissionLineEffect);
            yield return SkippableWait(onEnd => waited.PlayBingoEffect(false, onEnd));
        }

        OnLineEffectComplete();
        yield return DelayEffect(ReceiveRewardsDelay);
    }

    private void OnLineEffectComplete()
    {
        foreach (var cell in PanelCells)
        {
            cell.OnLineEffectComplete();
        }

        if (_isShowLines && _hasRewardReceivablePanels)
        {
            // Bounded by the step's line data, as Lines may hold more elements than the step has
            // lines.
            for (var i = 0; i < _lineInfoList.Count; i++)
            {
                Lines[i].OnLineEffectComplete();
            }
        }
    }

    /// <summary>
    /// Holds the sequence until the receiver calls done; no skip hook is stored for it, so a skip
    /// does not cut the receive short.
    /// </summary>
    private Completer? ReceiveRewards() => _hasRewardReceivablePanels ? new Completer(done => _onReceiveRewards?.Invoke(done)) : null;

    private Completer DelayEffect(float delay) => SkippableWait(onEnd => Scheduler.DelaySeconds(delay, onEnd));

    // The effect's object shows only while it plays; the wait holds while layer 0 stays in the state it started in, below its end.
    private Completer? PlayEffectAnimator(Animator? animator, string state)
    {
        if (animator is null)
        {
            return null;
        }

        animator.SceneObject.SetActive(true);
        animator.Play(state, 0, 0f);
        var started = animator.GetCurrentAnimatorStateInfo(0).Name;
        // The closing action hides the effect's object after a normal end and after a skip alike.
        return SkippableWait(
            onEnd => FrameWait.Until(() => animator.LayerCount == 0 || animator.GetCurrentAnimatorStateInfo(0) is var now && (now.Name != started || now.NormalizedTime >= 1f), onEnd),
            () => animator.SceneObject.SetActive(false));
    }

    /// <summary>A step that ends when the started wait calls back, or at once on a skip, which also stops the wait.</summary>
    private Completer SkippableWait(Func<Action, IScheduleWorker?> start, Action? onEnd = null) => new(done =>
    {
        IScheduleWorker? worker = null;
        var ended = false;
        void End()
        {
            // The wait's own end and a skip both lead here; the guard lets done be called only
            // once.
            if (ended)
            {
                return;
            }

            ended = true;
            // Cleared before done, so a hook stored by whatever done sets going is not wiped.
            _onSkipCoroutine = null;
            onEnd?.Invoke();
            done();
        }

        // Stored before the wait starts, because FrameWait.Until may call End at once; stored
        // afterwards, the hook of a finished wait would linger.
        _onSkipCoroutine = () =>
        {
            Scheduler.Stop(worker);
            End();
        };
        worker = start(End);
    });

    /// <summary>A step that runs its own runner; a skip stops that runner and ends the step.</summary>
    private Completer SkippableRunner(IEnumerator<ICompleter?> routine) => new(done =>
    {
        var runner = new Runner(routine);
        // Kept apart from the wait's hook, since a wait can run inside this runner and a skip has
        // to end both.
        _onSkipRunner = () =>
        {
            runner.Stop();
            done();
        };
        runner.OnCompleted = () =>
        {
            _onSkipRunner = null;
            done();
        };
        runner.RunTask();
    });

    private static void PlaySound(SoundEvent soundEvent) => DialogSound.Play(SoundDM.GetCueInfo(soundEvent));
}
