namespace Wendrel.Structure;

/// <summary>Draw-count limit of a draw.</summary>
public sealed class GachaLimit : IDeserializable
{
    /// <summary>Draws allowed per day; null when not limited per day.</summary>
    public int? DayCount { get; set; }

    /// <summary>Draws allowed in total; null when not limited in total.</summary>
    public int? TotalCount { get; set; }

    /// <summary>Draws left (today's, for a per-day limit); 0 makes the draw unavailable.</summary>
    public int RemainingCount { get; set; }
}
