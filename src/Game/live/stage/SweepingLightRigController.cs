using Engine;

namespace Tolvane.View.LivePerformance;

/// <summary>A light rig showing its authored animation or one of two computed sweeps, each kept twice and used in turn so that a start can cross-fade from the last.</summary>
/// <remarks>Main thread only. With no animation current the frame step does nothing.</remarks>
public abstract class SweepingLightRigController<TAnimation, TProper, TRandom, TRoundTrip> : LightRigController
    where TAnimation : class, ILightAnimation
    where TProper : ProperLightEffect, TAnimation
    where TRandom : class, TAnimation, ILightSweep
    where TRoundTrip : class, TAnimation, ILightSweep
{
    private TRandom[] _randomizedEffects = [];
    private int _randomizedEffectIndex;
    private TRoundTrip[] _roundTripEffects = [];
    private int _roundTripEffectIndex;
    private TAnimation? _currentAnimation;

    /// <summary>The animation shown, or none.</summary>
    public TAnimation? CurrentAnimation => _currentAnimation;

    /// <summary>The emitters a sweep start flashes, one entry per emitter; reused by every start.</summary>
    protected bool[] RaiseTable { get; private set; } = [];

    /// <summary>The authored animation, once set up.</summary>
    protected abstract TProper? ProperAnimation { get; }

    /// <summary>Plays the authored animation's trigger at the time scale, cross-fading from what was shown; a first start lights every flash and glow.</summary>
    public void Play(string triggerName, float timeScale)
    {
        if (!IsInitialized || ProperAnimation is not { } proper)
        {
            return;
        }

        proper.Play(triggerName, timeScale);
        if (CurrentAnimation is { } current)
        {
            RunCrossFade(current, proper);
        }
        else
        {
            Flashes!.PlayAll();
        }

        OnProperStarting();
        Started(proper);
    }

    /// <inheritdoc/>
    public override void Pause()
    {
        if (IsInitialized)
        {
            ForEachAnimation(static animation => animation.Pause());
            PauseCrossFade();
        }
    }

    /// <inheritdoc/>
    public override void Resume()
    {
        if (IsInitialized)
        {
            ForEachAnimation(static animation => animation.Resume());
            ResumeCrossFade();
        }
    }

    /// <summary>Makes both instances of each sweep and the raise table for <paramref name="emitterCount"/> emitters.</summary>
    protected void CreateSweeps(int emitterCount, Func<TRandom> random, Func<TRoundTrip> roundTrip)
    {
        _randomizedEffects = [.. Enumerable.Range(0, SwappingLength).Select(_ => random())];
        _roundTripEffects = [.. Enumerable.Range(0, SwappingLength).Select(_ => roundTrip())];
        _randomizedEffectIndex = 0;
        _roundTripEffectIndex = 0;
        RaiseTable = new bool[emitterCount];
    }

    /// <summary>The random sweep instance this start uses; the next start uses the other.</summary>
    protected TRandom TakeRandom()
    {
        var effect = _randomizedEffects[_randomizedEffectIndex];
        _randomizedEffectIndex = (_randomizedEffectIndex + 1) % SwappingLength;
        return effect;
    }

    /// <summary>The round-trip sweep instance this start uses; the next start uses the other.</summary>
    protected TRoundTrip TakeRoundTrip()
    {
        var effect = _roundTripEffects[_roundTripEffectIndex];
        _roundTripEffectIndex = (_roundTripEffectIndex + 1) % SwappingLength;
        return effect;
    }

    /// <summary>Makes the animation current and cancels a stop fade under way.</summary>
    protected virtual void Started(TAnimation animation)
    {
        _currentAnimation = animation;
        Fade.Cancel();
    }

    /// <summary>Leaves the rig without a current animation.</summary>
    protected void ClearCurrentAnimation() => _currentAnimation = null;

    protected abstract void RunCrossFade(TAnimation from, TAnimation to);

    /// <summary>What a rig does besides at a start of its authored animation, before it becomes current.</summary>
    protected virtual void OnProperStarting()
    {
    }

    protected abstract void PauseCrossFade();

    protected abstract void ResumeCrossFade();

    /// <summary>The frame step past the sweeps' own, with the animation current.</summary>
    protected abstract void Step(TAnimation current, float deltaTime);

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!IsInitialized || _currentAnimation is not { } current)
        {
            return;
        }

        var deltaTime = Time.DeltaTime;
        foreach (var effect in _randomizedEffects)
        {
            effect.Update(deltaTime);
        }

        foreach (var effect in _roundTripEffects)
        {
            effect.Update(deltaTime);
        }

        Step(current, deltaTime);
    }

    private void ForEachAnimation(Action<ILightAnimation> action)
    {
        foreach (var effect in _randomizedEffects)
        {
            action(effect);
        }

        foreach (var effect in _roundTripEffects)
        {
            action(effect);
        }

        if (ProperAnimation is { } proper)
        {
            action(proper);
        }
    }
}
