namespace Tolvane.DM;

public static partial class EventMapDM
{
    /// <summary>A mission-clear reward: the clear count it pays at, whether it is reached, its item and its point bonus.</summary>
    public sealed class EventMapMissionClearRewardInfo(string clearCount, int clearCountInt, bool isCompleted, string name, IItem? rewardItem, string? pointBonus)
    {
        /// <summary>The clear count as shown.</summary>
        public string ClearCount { get; } = clearCount;

        public int ClearCountInt { get; } = clearCountInt;

        public bool IsCompleted { get; } = isCompleted;

        public string Name { get; } = name;

        /// <summary>The item; none for a bonus-only step.</summary>
        public IItem? RewardItem { get; } = rewardItem;

        /// <summary>The bonus label of the icon; none without a bonus.</summary>
        public string? PointBonus { get; } = pointBonus;
    }
}
