namespace Tolvane.View.LivePerformance;

/// <summary>Authored: a round-trip sweep of a spot rig.</summary>
public sealed record SpotLightRoundTripEffectCommandModel : BaseEffectCommandModel
{
    public SpotLightCategory Category { get; init; }

    public SpotLightRoundTripParameter Parameter { get; init; } = new();
}
