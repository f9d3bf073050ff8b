using Engine;

namespace Tolvane.View.LivePerformance;

/// <summary>One laser emitter's own entry of a computed laser motion.</summary>
public abstract record SeparateLaserLightParameter
{
    /// <summary>Degrees of the emitter's sweep middle from the rig's rest angle.</summary>
    public float AngleOffset { get; init; }

    /// <summary>The colours the emitter's lasers take in turn; empty leaves them invisible.</summary>
    public IReadOnlyList<Color> ColorTable { get; init; } = [];

    /// <summary>How many of the emitter's lasers run; the others are switched off.</summary>
    public int MaxNumber { get; init; }
}
