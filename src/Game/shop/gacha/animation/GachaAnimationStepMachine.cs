using System.Collections;
using Engine;
using Engine.Animation;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.Gacha.Animation;

/// <summary>
/// Runs the steps of the draw animation's phases on their controllers: triggers, state waits, skips and where they land,
/// the sounds on each state's timeline, the sounds a step waits for, and the touch a finished step may wait for.
/// </summary>
/// <remarks>
/// <para>Main thread only; its routines run as frame routines of the view that owns it. The draw animation and the
/// replay dialog each give their phases, which steps wait for a touch, and what follows the end.</para>
/// <para>An asset mismatch never traps the player after a paid draw: a phase without a controller is passed over, a
/// skip of everything ends a state wait, and a state not reached within <see cref="StateWaitLimit"/> seconds is
/// reported and counts as played.</para>
/// </remarks>
public sealed class GachaAnimationStepMachine
{
    /// <summary>The seconds a step waits for its controller to reach its state.</summary>
    public const float StateWaitLimit = 5f;

    private readonly HashSet<SoundCueInfo> _waitingSounds = [];
    private readonly List<SoundCueInfo> _stopping = [];

    // The running step's sounds not yet played or passed; the step's own list is left whole, so a list can be played again.
    private readonly List<GachaAnimationDM.AnimationSoundInfo> _sounds = [];
    private readonly Action<SoundCueInfo?> _onSoundEnd;
    private readonly Action _skipNow;
    private readonly Action _next;
    private GachaAnimationTouch? _touch;

    public GachaAnimationStepMachine()
    {
        _onSoundEnd = cue =>
        {
            if (cue is not null)
            {
                _waitingSounds.Remove(cue);
            }
        };
        _skipNow = SkipNow;
        _next = Next;
    }

    /// <summary>What a touch or the back key does to the running step.</summary>
    public enum SkipMode
    {
        Disabled = 0,
        Skippable = 1,
        Skipping = 2,
    }

    public Animator? CurrentAnimator { get; private set; }

    public GachaAnimationPhase CurrentPhase { get; private set; }

    /// <summary>The index in the current phase's step list.</summary>
    public int CurrentStep { get; private set; }

    /// <summary>Where the pending or running skip lands; none without one.</summary>
    public GachaAnimationDM.AnimationSkipInfo? CurrentSkipInfo { get; private set; }

    /// <summary>A finished step waits for a touch.</summary>
    public bool PendingNextAnimation { get; private set; }

    public SkipMode Mode { get; private set; }

    /// <summary>The player asked to skip everything.</summary>
    public bool SkipAll { get; private set; }

    /// <summary>The sounds the current step waits for.</summary>
    public IReadOnlySet<SoundCueInfo> WaitingSounds => _waitingSounds;

    /// <summary>The states the controllers did not reach in time, as "phase/state", in order.</summary>
    public List<string> MissedStates { get; } = [];

    /// <summary>Forgets the last run and takes <paramref name="touch"/>: touch not clickable, no handler, skip button hidden and skipping everything.</summary>
    public void Reset(GachaAnimationTouch? touch)
    {
        CurrentAnimator = null;
        CurrentSkipInfo = null;
        PendingNextAnimation = false;
        Mode = SkipMode.Disabled;
        SkipAll = false;
        _waitingSounds.Clear();
        _touch = touch;
        if (touch is not null)
        {
            touch.SetTouchClickable(false);
            touch.OnTouchButtonClick = null;
            touch.SetSkipShown(false);
            touch.OnSkipButtonClick = SkipEverything;
        }
    }

    /// <summary>Whether the running skip lands in <paramref name="phase"/>; never while everything is skipped.</summary>
    public bool SkipLandsIn(GachaAnimationPhase phase) => Mode == SkipMode.Skipping && !SkipAll && CurrentSkipInfo is { } skip && skip.TargetPhase == phase;

    /// <summary>Whether a running skip passes over <paramref name="phase"/> without showing it.</summary>
    public bool PassesOver(GachaAnimationPhase phase) => Mode == SkipMode.Skipping && !SkipLandsIn(phase);

    /// <summary>Runs the steps of one phase on its controller; <paramref name="isPendingNext"/> tells, from index and count, which step waits for a touch.</summary>
    public IEnumerator PlayPhase(GachaAnimationPhase phase, Animator? animator, List<GachaAnimationDM.AnimationStepInfo> steps, Func<int, int, bool> isPendingNext)
    {
        ArgumentNullException.ThrowIfNull(steps);
        ArgumentNullException.ThrowIfNull(isPendingNext);
        CurrentPhase = phase;
        CurrentAnimator = animator;
        if (animator is null)
        {
            TnLogger.Warn($"The gacha animation's {phase} has no animation controller; it is passed over.");
            yield break;
        }

        for (var step = 0; step < steps.Count; step++)
        {
            if (SkipLandsIn(phase) && step < CurrentSkipInfo!.TargetStep)
            {
                step = Math.Min(CurrentSkipInfo.TargetStep, steps.Count - 1);
            }

            CurrentStep = step;
            var info = steps[step];
            if (info.TriggerName is { } trigger)
            {
                animator.SetTrigger(trigger);
            }

            yield return WaitForAnimationStepFinish(animator, info, isPendingNext(step, steps.Count));
            if (SkipAll)
            {
                yield break;
            }
        }
    }

    /// <summary>The back key: ignored while skipping, skips everything while skippable, else what a touch does now.</summary>
    public void OnBackKey()
    {
        switch (Mode)
        {
            case SkipMode.Skipping:
                return;
            case SkipMode.Skippable:
                SkipEverything();
                return;
            default:
                _touch?.OnTouchButtonClick?.Invoke();
                return;
        }
    }

    /// <summary>The skip button: the effects and voices stop, the music plays on, and every remaining phase is passed over.</summary>
    public void SkipEverything()
    {
        Sound.Instance.Stop(SoundCategory.Se, false);
        Sound.Instance.Stop(SoundCategory.Vox, false);
        StopWaitingSounds();
        Mode = SkipMode.Skipping;
        SkipAll = true;
        PendingNextAnimation = false;
        _touch?.SetTouchClickable(false);
        _touch?.SetSkipShown(false);
    }

    private IEnumerator WaitForAnimationStepFinish(Animator animator, GachaAnimationDM.AnimationStepInfo info, bool pendingNext)
    {
        var waited = 0f;
        var state = animator.GetCurrentAnimatorStateInfo(0);
        while (!state.IsName(info.StateName))
        {
            if (SkipAll)
            {
                yield break;
            }

            if (waited >= StateWaitLimit)
            {
                MissedStates.Add($"{CurrentPhase}/{info.StateName}");
                TnLogger.Warn($"The gacha animation's {CurrentPhase} did not reach its state '{info.StateName}' within {StateWaitLimit} s; the step counts as played.");
                break;
            }

            yield return null;
            waited += Time.UnscaledDeltaTime;
            state = animator.GetCurrentAnimatorStateInfo(0);
        }

        if (state.IsName(info.StateName))
        {
            _waitingSounds.Clear();
            _sounds.Clear();
            if (info.SoundList is { } stepSounds)
            {
                _sounds.AddRange(stepSounds);
            }

            var frameTime = 0f;
            var normalized = state.NormalizedTime;
            while ((state.Length > 0f && normalized < 1f) || _waitingSounds.Count > 0)
            {
                var lastFrameTime = frameTime;
                frameTime = state.Length * normalized;
                if (SkipLandsIn(CurrentPhase) && CurrentSkipInfo!.TargetStep == CurrentStep)
                {
                    var target = Rate(CurrentSkipInfo.SeekTime, state.Length);
                    if (target > normalized)
                    {
                        animator.Play(info.StateName, 0, target);
                        normalized = target;
                        lastFrameTime = frameTime = target * state.Length;
                    }

                    Mode = SkipMode.Disabled;
                    CurrentSkipInfo = null;
                }

                if (Mode == SkipMode.Skipping)
                {
                    yield break;
                }

                if (Mode != SkipMode.Skippable && Rate(info.SkippableFrom, state.Length) <= normalized)
                {
                    CurrentSkipInfo = info.SkipInfo;
                    EnableSkip();
                }

                PlaySounds(lastFrameTime, frameTime);
                yield return null;
                state = animator.GetCurrentAnimatorStateInfo(0);
                normalized = state.IsName(info.StateName) ? state.NormalizedTime : 1f;
            }
        }

        CurrentSkipInfo = null;
        Mode = SkipMode.Disabled;
        _touch?.SetTouchClickable(pendingNext);
        PendingNextAnimation = pendingNext;
        _touch?.OnTouchButtonClick = _next;
        while (PendingNextAnimation)
        {
            yield return null;
        }
    }

    // A moment of the state as a share of its length; a state without length has ended.
    private static float Rate(float seconds, float length) => length > 0f ? Math.Clamp(seconds / length, 0f, 1f) : 1f;

    // In place and in the step's order: neither a predicate over the frame's times nor a list of the due sounds is allocated.
    private void PlaySounds(float from, float to)
    {
        var kept = 0;
        for (var k = 0; k < _sounds.Count; k++)
        {
            var sound = _sounds[k];

            // A sound a seek passed over is dropped unplayed unless it ignores skips.
            if (!sound.IgnoreSkip && sound.StartTime < from)
            {
                continue;
            }

            if (sound.StartTime > to)
            {
                _sounds[kept++] = sound;
                continue;
            }

            var playback = Sound.Instance.Play(sound.SoundCue, _onSoundEnd);

            // A sound that never started never ends: the step does not wait for it.
            if (sound.WaitUntilFinish && playback != Constant.NullOrErrorSoundPlaybackId)
            {
                _waitingSounds.Add(sound.SoundCue);
            }
        }

        _sounds.RemoveRange(kept, _sounds.Count - kept);
    }

    private void EnableSkip()
    {
        Mode = SkipMode.Skippable;
        _touch?.SetTouchClickable(true);
        _touch?.OnTouchButtonClick = _skipNow;
    }

    private void SkipNow()
    {
        StopWaitingSounds();
        Mode = SkipMode.Skipping;
        _touch?.SetTouchClickable(false);
        _touch?.OnTouchButtonClick = null;
    }

    private void Next()
    {
        StopWaitingSounds();
        PendingNextAnimation = false;
        _touch?.SetTouchClickable(false);
        _touch?.OnTouchButtonClick = null;
    }

    private void StopWaitingSounds()
    {
        _stopping.Clear();
        _stopping.AddRange(_waitingSounds);
        foreach (var cue in _stopping)
        {
            Sound.Instance.Stop(cue, false);
        }
    }
}
