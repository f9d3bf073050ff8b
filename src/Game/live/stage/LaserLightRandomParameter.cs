namespace Tolvane.View.LivePerformance;

/// <summary>A random sweep of a laser rig, one separate entry per emitter.</summary>
public sealed record LaserLightRandomParameter : LaserLightParameter
{
    public IReadOnlyList<SeparateLaserLightRandomParameter> SeparateParameters { get; init; } = [];
}
