namespace Wendrel;

/// <summary>The play state of the live being started; built by the live start and read by live play.</summary>
public sealed partial class LivePerformanceState;
