namespace Wendrel;

/// <summary>The result of the last returned expedition.</summary>
public sealed class ExpeditionResultState;
