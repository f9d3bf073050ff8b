namespace Tolvane.View.LivePerformance;

/// <summary>One laser emitter's entry of a random sweep.</summary>
public sealed record SeparateLaserLightRandomParameter : SeparateLaserLightParameter;
