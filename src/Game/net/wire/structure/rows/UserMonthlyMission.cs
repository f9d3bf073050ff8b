using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>One monthly mission; the same three members as the weekly row.</summary>
public sealed class UserMonthlyMission : BaseUserModelElement
{
    /// <summary>The monthly mission kind, equal to the map key.</summary>
    public MonthlyMission MonthlyMission { get; set; }

    /// <summary>Start time of the month the count belongs to.</summary>
    public long MissionStartAt { get; set; }

    /// <summary>Progress count in that month.</summary>
    public int Count { get; set; }
}
