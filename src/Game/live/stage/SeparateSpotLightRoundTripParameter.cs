namespace Tolvane.View.LivePerformance;

/// <summary>One spot emitter's entry of a round-trip sweep.</summary>
public sealed record SeparateSpotLightRoundTripParameter : SeparateSpotLightParameter;
