namespace Tolvane.View.LivePerformance;

/// <summary>Authored: a spot rig's fade-out.</summary>
public sealed record SpotLightStopEffectCommandModel : BaseEffectCommandModel
{
    public SpotLightCategory Category { get; init; }

    /// <summary>Seconds.</summary>
    public float FadeOutTime { get; init; }
}
