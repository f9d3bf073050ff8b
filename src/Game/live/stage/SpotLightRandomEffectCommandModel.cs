namespace Tolvane.View.LivePerformance;

/// <summary>Authored: a random sweep of a spot rig.</summary>
public sealed record SpotLightRandomEffectCommandModel : BaseEffectCommandModel
{
    public SpotLightCategory Category { get; init; }

    public SpotLightRandomParameter Parameter { get; init; } = new();
}
