namespace Tolvane.DM;

public static partial class LiveEventDM
{
    /// <summary>One point reward: reached or not, its name and point count, what its thumbnail shows and, but for a story, the reward itself.</summary>
    public sealed record LiveEventRewardInfo(bool IsCompleted, string Name, string EventPoint, int EventPointInt, IItem Reward, EventReward? RewardItemData);
}
