namespace Tolvane.View.LivePerformance;

/// <summary>A round-trip sweep of a laser rig, one separate entry per emitter.</summary>
public sealed record LaserLightRoundTripParameter : LaserLightParameter
{
    public IReadOnlyList<SeparateLaserLightRoundTripParameter> SeparateParameters { get; init; } = [];
}
