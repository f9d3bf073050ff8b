namespace Tolvane.View.LivePerformance;

/// <summary>Authored: a round-trip sweep of a laser rig.</summary>
public sealed record LaserLightRoundTripEffectCommandModel : BaseEffectCommandModel
{
    public LaserLightCategory Category { get; init; }

    public LaserLightRoundTripParameter Parameter { get; init; } = new();
}
