namespace Engine;

/// <summary>The loop's time values, advanced once per frame by the host's delta.</summary>
internal sealed class FrameClock
{
    private double _fixedAccumulator;

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    public double RealtimeSinceStartup { get; private set; }

    public double FixedTime { get; private set; }

    /// <summary>The scaled time at which the active scene was loaded.</summary>
    public double SceneLoadTime { get; private set; }

    public int FrameCount { get; private set; }

    public float TimeScale { get; set; } = 1f;

    public float FixedDeltaTime { get; set; } = 0.02f;

    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>True while fixed-step callbacks run, so <see cref="Engine.Time.DeltaTime"/> reads the fixed step.</summary>
    public bool InFixedStep { get; set; }

    public void BeginFrame(double realDeltaSeconds)
    {
        RealtimeSinceStartup += realDeltaSeconds;
        UnscaledDeltaTime = (float)Math.Min(realDeltaSeconds, MaximumDeltaTime);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        UnscaledTime += UnscaledDeltaTime;
        Time += DeltaTime;
        FrameCount++;
        _fixedAccumulator += DeltaTime;
    }

    /// <summary>Takes one fixed step from the accumulated scaled time when a whole step is there.</summary>
    public bool TryTakeFixedStep()
    {
        if (FixedDeltaTime <= 0f || _fixedAccumulator < FixedDeltaTime)
        {
            return false;
        }

        _fixedAccumulator -= FixedDeltaTime;
        FixedTime += FixedDeltaTime;
        return true;
    }

    public void MarkSceneLoaded() => SceneLoadTime = Time;

    /// <summary>Forgets the fixed steps a frame could not run, so a long frame does not snowball.</summary>
    public void DropFixedBacklog() => _fixedAccumulator = Math.Min(_fixedAccumulator, FixedDeltaTime);
}
