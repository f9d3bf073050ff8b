/*
 * Holds the rig, trigger and speed offset of one preset command; an unset trigger is empty, not
 * null.
 */
namespace Tolvane.View.LivePerformance;

/// <summary>Authored: a laser rig's authored animation.</summary>
public sealed record LaserLightPresetEffectCommandModel : BaseEffectCommandModel
{
    public LaserLightCategory Category { get; init; }

    public string TriggerName { get; init; } = string.Empty;

    public float TimeScaleOffset { get; init; }
}
