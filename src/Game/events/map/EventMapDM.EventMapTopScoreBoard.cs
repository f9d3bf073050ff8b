namespace Tolvane.DM;

public static partial class EventMapDM
{
    /// <summary>What the top's score board shows: rank, points, clears, the next rewards and the event's last moment.</summary>
    public sealed class EventMapTopScoreBoard(string ranking, string ownedEventPoint, string requirementNextPoint, IItem? nextPointRewardItem, string missionClearCount, string requirementNextMapMissionClearCount, IItem? nextMapMissionClearCountRewardItem, string eventDate)
    {
        public string Ranking { get; } = ranking;

        public string OwnedEventPoint { get; } = ownedEventPoint;

        public string RequirementNextPoint { get; } = requirementNextPoint;

        /// <summary>None once every point reward is reached.</summary>
        public IItem? NextPointRewardItem { get; } = nextPointRewardItem;

        public string MissionClearCount { get; } = missionClearCount;

        public string RequirementNextMapMissionClearCount { get; } = requirementNextMapMissionClearCount;

        /// <summary>None once every mission-clear reward is reached.</summary>
        public IItem? NextMapMissionClearCountRewardItem { get; } = nextMapMissionClearCountRewardItem;

        public string EventDate { get; } = eventDate;
    }
}
