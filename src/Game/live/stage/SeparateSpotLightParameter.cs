using Engine;

namespace Tolvane.View.LivePerformance;

/// <summary>One spot emitter's own entry of a computed spot motion.</summary>
public abstract record SeparateSpotLightParameter
{
    /// <summary>The emitter starts at its rest angle plus <see cref="AngleOffset"/> instead of at a chosen target.</summary>
    public bool IsInitializeOffset { get; init; }

    /// <summary>Degrees of the emitter's sweep middle from the rig's rest angle.</summary>
    public float AngleOffset { get; init; }

    public Color Color { get; init; }

    /// <summary>False for fully transparent black: the emitter stays dark.</summary>
    public bool On => Color != Color.Clear;
}
