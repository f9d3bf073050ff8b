namespace Tolvane.View.LivePerformance;

/// <summary>A random sweep of a spot rig, one separate entry per emitter.</summary>
public sealed record SpotLightRandomParameter : SpotLightParameter
{
    public IReadOnlyList<SeparateSpotLightRandomParameter> SeparateParameters { get; init; } = [];
}
