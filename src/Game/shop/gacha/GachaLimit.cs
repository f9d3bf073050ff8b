namespace Tolvane.DM;

/// <summary>How often a draw may be made.</summary>
public class GachaLimit(Wendrel.Structure.GachaLimit limit)
{
    /// <summary>Draws allowed per day; present only for a daily limit.</summary>
    public int? DayCount { get; set; } = limit.DayCount;

    /// <summary>Draws allowed in total; present only for a total limit.</summary>
    public int? TotalCount { get; set; } = limit.TotalCount;

    /// <summary>Draws left now (today, for a daily limit).</summary>
    public int RemainingCount { get; set; } = limit.RemainingCount;
}
