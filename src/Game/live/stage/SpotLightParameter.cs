namespace Tolvane.View.LivePerformance;

/// <summary>The values a computed spot motion shares among all emitters of its rig.</summary>
public abstract record SpotLightParameter
{
    /// <summary>Degrees per second: the angular speed of a round trip, the speed limit of a random sweep.</summary>
    public float Speed { get; init; }

    /// <summary>Carried with the record; the spot rig does not read it.</summary>
    public float BlinkSpeed { get; init; }

    /// <summary>Seconds.</summary>
    public float FadeInTime { get; init; }

    /// <summary>Degrees: the width of the sweep.</summary>
    public float AngleRange { get; init; }

    public bool PerfectMirror { get; init; }

    /// <summary>The motion runs at time scale 1 + this.</summary>
    public float TimeScaleOffset { get; init; }

    public int FadeInTimeInMsec() => (int)(FadeInTime * 1000f);
}
