namespace Tolvane.DM;

public static partial class EventMapDM
{
    /// <summary>The point rewards with the owned points and the entry the list scrolls to.</summary>
    public sealed class EventMapPointReward(string ownedEventPoint, List<EventMapPointRewardInfo> rewardInfoList, int nextRewardIndex)
    {
        public string OwnedEventPoint { get; } = ownedEventPoint;

        public List<EventMapPointRewardInfo> RewardInfoList { get; } = rewardInfoList;

        /// <summary>The first reward not reached, else the last; -1 for no rewards.</summary>
        public int NextRewardIndex { get; } = nextRewardIndex;
    }
}
