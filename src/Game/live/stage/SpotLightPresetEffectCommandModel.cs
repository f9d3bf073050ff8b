using Engine;

namespace Tolvane.View.LivePerformance;

/// <summary>Authored: a spot rig's authored animation.</summary>
public sealed record SpotLightPresetEffectCommandModel : BaseEffectCommandModel
{
    public SpotLightCategory Category { get; init; }

    public string TriggerName { get; init; } = string.Empty;

    /// <summary>Carried with the command; the rig does not read it.</summary>
    public Color Color { get; init; }

    /// <summary>Seconds; the rig does not read it.</summary>
    public float FadeInTime { get; init; }

    public float TimeScaleOffset { get; init; }
}
