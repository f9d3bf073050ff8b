namespace Tolvane.DM;

public static partial class EventMapDM
{
    /// <summary>The next mission-clear item and the clears still missing; 0 and none when nothing is left.</summary>
    public sealed class NextMapMissionClearCountRewardInfo(int requirementNextRewardClearCount, IItem? rewardItem)
    {
        public int RequirementNextRewardClearCount { get; } = requirementNextRewardClearCount;

        public IItem? RewardItem { get; } = rewardItem;
    }
}
