namespace Tolvane.View.LivePerformance;

/// <summary>The values a computed laser motion shares among all emitters of its rig.</summary>
public abstract record LaserLightParameter
{
    /// <summary>Seconds each laser runs before it is replayed; 0 or less: no limit.</summary>
    public float Lifetime { get; init; }

    /// <summary>Seconds between the starts of one emitter's lasers.</summary>
    public float Delay { get; init; }

    /// <summary>Degrees per second: the angular speed of a round trip, the speed limit of a random sweep.</summary>
    public float Speed { get; init; }

    /// <summary>Seconds: each laser's blink period.</summary>
    public float BlinkSpeed { get; init; }

    /// <summary>Degrees: the width of the sweep.</summary>
    public float Angle { get; init; }

    public bool PerfectMirror { get; init; }

    public bool MotionMirror { get; init; }

    public bool ColorMirror { get; init; }

    /// <summary>The lasers run at time scale 1 + this.</summary>
    public float TimeScaleOffset { get; init; }

    public int GetLifetimeInMsec() => (int)(Lifetime * 1000f);

    public int GetDelayInMsec() => (int)(Delay * 1000f);
}
