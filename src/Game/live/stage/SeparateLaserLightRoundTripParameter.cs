namespace Tolvane.View.LivePerformance;

/// <summary>One laser emitter's entry of a round-trip sweep.</summary>
public sealed record SeparateLaserLightRoundTripParameter : SeparateLaserLightParameter;
