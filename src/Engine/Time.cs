namespace Engine;

/// <summary>The running loop's time. Read on the main thread.</summary>
/// <remarks>
/// Scaled time follows <see cref="TimeScale"/>; unscaled time does not. A frame's delta is clamped to
/// <see cref="MaximumDeltaTime"/>; <see cref="RealtimeSinceStartup"/> is not. Inside fixed-step callbacks
/// <see cref="DeltaTime"/> reads the fixed step.
/// </remarks>
public static class Time
{
    private static FrameClock Clock => EngineLoop.Current.Clock;

    /// <summary>Seconds the current frame advanced scaled time by (the fixed step inside fixed-step callbacks).</summary>
    public static float DeltaTime => Clock.InFixedStep ? Clock.FixedDeltaTime : Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>Scaled seconds since the loop started, as of the start of this frame.</summary>
    public static double TimeSinceStart => Clock.Time;

    public static double UnscaledTimeSinceStart => Clock.UnscaledTime;

    /// <summary>Scaled seconds since the active scene was loaded (replacing the others), as of the start of this frame.</summary>
    public static double TimeSinceSceneLoad => Clock.Time - Clock.SceneLoadTime;

    /// <summary>Real seconds since the loop started, unclamped and unscaled.</summary>
    public static double RealtimeSinceStartup => Clock.RealtimeSinceStartup;

    public static double FixedTime => Clock.FixedTime;

    /// <summary>Frames begun since the loop started: 1 during the first frame.</summary>
    public static int FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            Clock.TimeScale = value;
        }
    }

    public static float FixedDeltaTime
    {
        get => Clock.FixedDeltaTime;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            Clock.FixedDeltaTime = value;
        }
    }

    public static float MaximumDeltaTime
    {
        get => Clock.MaximumDeltaTime;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            Clock.MaximumDeltaTime = value;
        }
    }
}
