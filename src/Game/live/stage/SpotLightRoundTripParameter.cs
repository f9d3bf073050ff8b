namespace Tolvane.View.LivePerformance;

/// <summary>A round-trip sweep of a spot rig, one separate entry per emitter.</summary>
public sealed record SpotLightRoundTripParameter : SpotLightParameter
{
    public IReadOnlyList<SeparateSpotLightRoundTripParameter> SeparateParameters { get; init; } = [];
}
