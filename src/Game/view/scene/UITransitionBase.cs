using Engine;
using Engine.Animation;

namespace Tolvane.View.Common;

/// <summary>A part of the interface that plays its own "FadeInAnimation" and "FadeOutAnimation" states when a sub-scene is entered or left.</summary>
/// <remarks>
/// Main thread only. A fade holds its start pose for one frame, waits its delay and then runs; the delayed starts are
/// workers of lifetime <see cref="Scheduler.WorkerLifeTime.Invulnerable"/>, so scene changes never cut them off.
/// </remarks>
public abstract class UITransitionBase : ViewBase
{
    public const string FadeInAnimation = "FadeInAnimation";
    public const string FadeOutAnimation = "FadeOutAnimation";

    private const string MissingValue = "UITransitionValueがデフォルトでアタッチされていません。負荷軽減の為にシーンに追加してください。";

    private Animator? _animator;
    private string _currentAnimationStateName = string.Empty;
    private IScheduleWorker? _delayStartFadeInScheduler;
    private IScheduleWorker? _delayStartFadeOutScheduler;

    public Animator? Animator => _animator;

    public bool UseFadeIn { get; set; } = true;

    /// <summary>Seconds between the held start pose and the start of the fade-in.</summary>
    public float FadeInDelayTime { get; set; }

    public bool UseFadeOut { get; set; } = true;

    /// <summary>Seconds between the held start pose and the start of the fade-out.</summary>
    public float FadeOutDelayTime { get; set; }

    /// <summary>Inactive parts, and parts without an animator, have nothing left to play.</summary>
    public bool IsDone => !SceneObject.ActiveInHierarchy || _animator is null || _animator.GetCurrentAnimatorStateInfo(0).NormalizedTime >= 1f;

    public bool IsFadeInAnimation => _currentAnimationStateName == FadeInAnimation;

    public void FadeIn()
    {
        if (CanPlay(UseFadeIn))
        {
            Hold(FadeInAnimation);
            Scheduler.DelayFrame(() => _delayStartFadeInScheduler = DelayStart(FadeInAnimation, FadeInDelayTime), Scheduler.WorkerLifeTime.Invulnerable);
        }
    }

    public void FadeOut()
    {
        if (CanPlay(UseFadeOut))
        {
            Hold(FadeOutAnimation);
            Scheduler.DelayFrame(() => _delayStartFadeOutScheduler = DelayStart(FadeOutAnimation, FadeOutDelayTime), Scheduler.WorkerLifeTime.Invulnerable);
        }
    }

    public void SkipFadeIn() => _delayStartFadeInScheduler = Skip(FadeInAnimation, _delayStartFadeInScheduler);

    public void SkipFadeOut() => _delayStartFadeOutScheduler = Skip(FadeOutAnimation, _delayStartFadeOutScheduler);

    /// <summary>Runs state <paramref name="name"/> from <paramref name="offsetTime"/> and records it as the current one.</summary>
    public void DelayStartCallback(string name, float offsetTime)
    {
        if (_animator is null)
        {
            return;
        }

        _animator.Play(name, 0, offsetTime);
        _animator.Speed = 1f;
        _currentAnimationStateName = name;
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        _animator = GetComponent<Animator>();
        if (GetComponent<UITransitionValue>() is null)
        {
            TnLogger.Error(MissingValue);
            SceneObject.AddComponent<UITransitionValue>();
            _animator?.Rebind();
        }

        if (CanPlay(UseFadeIn))
        {
            Hold(FadeInAnimation);
        }
    }

    private void Hold(string state)
    {
        _animator!.Play(state, 0, 0f);
        _animator.Speed = 0f;
    }

    private bool CanPlay(bool use) => use && _animator is not null && SceneObject.ActiveInHierarchy;

    // The state starts late by as much as the delay's worker fired late, so it keeps time with the frames.
    private IScheduleWorker DelayStart(string state, float delay)
    {
        var noted = Time.TimeSinceStart;
        return Scheduler.DelaySeconds(delay, () => DelayStartCallback(state, (float)(Time.TimeSinceStart - noted) - delay), Scheduler.WorkerLifeTime.Invulnerable);
    }

    private IScheduleWorker? Skip(string state, IScheduleWorker? delayed)
    {
        if (IsDone)
        {
            return delayed;
        }

        Scheduler.Stop(delayed);
        DelayStartCallback(state, 1f);
        return null;
    }
}
