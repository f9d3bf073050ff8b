namespace Tolvane.View.LivePerformance;

/// <summary>Authored: a random sweep of a laser rig.</summary>
public sealed record LaserLightRandomEffectCommandModel : BaseEffectCommandModel
{
    public LaserLightCategory Category { get; init; }

    public LaserLightRandomParameter Parameter { get; init; } = new();
}
