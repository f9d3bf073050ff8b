using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>One weekly mission.</summary>
public sealed class UserWeeklyMission : BaseUserModelElement
{
    /// <summary>The weekly mission kind, equal to the map key.</summary>
    public WeeklyMission WeeklyMission { get; set; }

    /// <summary>Start time of the week the count belongs to.</summary>
    public long MissionStartAt { get; set; }

    /// <summary>Progress count in that week.</summary>
    public int Count { get; set; }
}
