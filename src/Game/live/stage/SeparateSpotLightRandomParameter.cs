namespace Tolvane.View.LivePerformance;

/// <summary>One spot emitter's entry of a random sweep.</summary>
public sealed record SeparateSpotLightRandomParameter : SeparateSpotLightParameter;
