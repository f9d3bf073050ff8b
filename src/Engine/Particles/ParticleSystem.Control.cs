namespace Engine.Particles;

public sealed partial class ParticleSystem
{
    private enum Operation
    {
        Play,
        Pause,
        StopEmitting,
        StopAndClear,
        Clear,
    }

    /// <summary>Starts emitting (from the start of a cycle when stopped) or resumes a paused system.</summary>
    public void Play(bool withChildren = true) => Apply(Operation.Play, withChildren);

    /// <summary>Holds the particles where they are; playing resumes.</summary>
    public void Pause(bool withChildren = true) => Apply(Operation.Pause, withChildren);

    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting) =>
        Apply(stopBehavior == ParticleSystemStopBehavior.StopEmitting ? Operation.StopEmitting : Operation.StopAndClear, withChildren);

    /// <summary>Removes every particle; emission goes on as it was.</summary>
    public void Clear(bool withChildren = true) => Apply(Operation.Clear, withChildren);

    /// <summary>Emits <paramref name="count"/> particles now, whether it plays or not; they then move until they die.</summary>
    /// <remarks>More than <see cref="ParticleLimits.MaximumBurstCount"/> is logged and refused.</remarks>
    public void Emit(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        if (Refuses(nameof(Emit), count, ParticleLimits.BurstCountRefusal(count)))
        {
            return;
        }

        EnsureCapacity();
        for (var i = 0; i < count; i++)
        {
            Birth(_clock, _clock);
        }

        _simulating |= ParticleCount > 0;
    }

    /// <summary>Steps the system (and, with children, those below it) by <paramref name="t"/> seconds now, then leaves it paused.</summary>
    /// <param name="t">Seconds to advance.</param>
    /// <param name="withChildren">Whether the systems below step too.</param>
    /// <param name="restart">Whether it first starts again from nothing, at the start of a cycle with its seed.</param>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="t"/> is negative or not finite.</exception>
    public void Simulate(float t, bool withChildren = true, bool restart = true)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(t);
        if (!float.IsFinite(t))
        {
            throw new ArgumentOutOfRangeException(nameof(t), t, "Steps are finite seconds.");
        }

        SimulateSelf(t, restart);
        if (withChildren)
        {
            SimulateBelow(SceneObject, t, restart);
        }
    }

    /// <summary>Whether it emits or has particles left, or (with children) any system below does.</summary>
    public bool IsAlive(bool withChildren = true) =>
        (!IsStopped && (_emitting || ParticleCount > 0)) || (withChildren && AliveBelow(SceneObject));

    private static void SimulateBelow(SceneObject parent, float t, bool restart)
    {
        foreach (var child in parent.Children)
        {
            foreach (var component in child.Components)
            {
                if (component is ParticleSystem system)
                {
                    system.SimulateSelf(t, restart);
                }
            }

            SimulateBelow(child, t, restart);
        }
    }

    private static bool AliveBelow(SceneObject parent)
    {
        foreach (var child in parent.Children)
        {
            foreach (var component in child.Components)
            {
                if (component is ParticleSystem system && system.IsAlive(withChildren: false))
                {
                    return true;
                }
            }

            if (AliveBelow(child))
            {
                return true;
            }
        }

        return false;
    }

    private static void ApplyBelow(SceneObject parent, Operation operation)
    {
        foreach (var child in parent.Children)
        {
            foreach (var component in child.Components)
            {
                if (component is ParticleSystem system)
                {
                    system.ApplySelf(operation);
                }
            }

            ApplyBelow(child, operation);
        }
    }

    private void Apply(Operation operation, bool withChildren)
    {
        ApplySelf(operation);
        if (withChildren)
        {
            ApplyBelow(SceneObject, operation);
        }
    }

    private void ApplySelf(Operation operation)
    {
        switch (operation)
        {
            case Operation.Play when IsPaused:
                IsPaused = false;
                break;
            case Operation.Play when !_emitting:
                if (ParticleCount == 0)
                {
                    Restart();
                }

                Begin();
                break;
            case Operation.Pause when _simulating:
                IsPaused = true;
                break;
            case Operation.StopEmitting:
                StopSelf(ParticleSystemStopBehavior.StopEmitting);
                break;
            case Operation.StopAndClear:
                StopSelf(ParticleSystemStopBehavior.StopEmittingAndClear);
                break;
            case Operation.Clear:
                ParticleCount = 0;
                _simulating = _emitting;
                IsPaused &= _simulating;
                break;
        }
    }

    private void StopSelf(ParticleSystemStopBehavior behavior)
    {
        _emitting = false;
        IsPaused = false;
        if (behavior == ParticleSystemStopBehavior.StopEmittingAndClear)
        {
            ParticleCount = 0;
        }

        _simulating = ParticleCount > 0;
    }

    private void SimulateSelf(float t, bool restart)
    {
        // Stepping a stopped system by hand means to run it, as if it had been played.
        if (restart || IsStopped)
        {
            ParticleCount = 0;
            Restart();
            Begin();
        }

        IsPaused = false;
        Advance(t);
        IsPaused = _simulating;
    }

    /// <summary>The animation member "IsPlaying": plays when the value turns on, stops emitting when it turns off.</summary>
    internal void SetPlayingFromAnimation(bool playing)
    {
        if (playing == _animatedPlaying)
        {
            return;
        }

        _animatedPlaying = playing;
        if (playing)
        {
            Play();
        }
        else
        {
            Stop();
        }
    }
}
