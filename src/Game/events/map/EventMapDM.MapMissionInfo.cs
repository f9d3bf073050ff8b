using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class EventMapDM
{
    /// <summary>A map mission with the user's progress on it.</summary>
    public sealed class MapMissionInfo(EventMapMissionMaster.Row mission, List<int>? optionalConditions, UserEventMapMission? progress)
    {
        public int No { get; } = mission.MissionNo;

        public EventMapMissionType MissionType { get; } = mission.MissionType;

        /// <summary>The target: a count, a score or a score rank.</summary>
        public int Condition { get; } = mission.Condition;

        /// <summary>The values of the condition group, in table order; null when the mission has no group or the group no rows.</summary>
        public List<int>? OptionalConditions { get; } = optionalConditions;

        public int Count { get; } = progress?.Count ?? 0;

        public bool IsCleared { get; } = progress?.IsCleared ?? false;
    }
}
