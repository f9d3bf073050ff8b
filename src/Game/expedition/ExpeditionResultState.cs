namespace Wendrel;

/// <summary>The result of the last returned expedition.</summary>
public sealed class ExpeditionResultState
{
    /// <summary>The expedition that was returned.</summary>
    public int ExpeditionId { get; set; }
}
