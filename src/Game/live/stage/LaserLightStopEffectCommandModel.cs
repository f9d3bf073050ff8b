namespace Tolvane.View.LivePerformance;

/// <summary>Authored: a laser rig's fade-out.</summary>
public sealed record LaserLightStopEffectCommandModel : BaseEffectCommandModel
{
    public LaserLightCategory Category { get; init; }

    /// <summary>Seconds.</summary>
    public float FadeOutTime { get; init; }
}
