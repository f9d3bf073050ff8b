namespace Tolvane.DM;

public static partial class EventMapDM
{
    /// <summary>The mission-clear rewards with the cleared and total missions and the entry the list scrolls to.</summary>
    public sealed class EventMapMissionClearReward(string missionClearCount, List<EventMapMissionClearRewardInfo> rewardInfoList, int nextRewardIndex)
    {
        public string MissionClearCount { get; } = missionClearCount;

        public List<EventMapMissionClearRewardInfo> RewardInfoList { get; } = rewardInfoList;

        /// <summary>The first reward not reached, else the last; -1 for no rewards.</summary>
        public int NextRewardIndex { get; } = nextRewardIndex;
    }
}
