namespace Tolvane.DM;

public static partial class EventMapDM
{
    /// <summary>The next point reward of the score boards and the points still missing; 0 and none when nothing is left.</summary>
    public sealed class NextPointRewardInfo(int requirementNextRewardPoint, IItem? rewardItem)
    {
        public int RequirementNextRewardPoint { get; } = requirementNextRewardPoint;

        public IItem? RewardItem { get; } = rewardItem;
    }
}
