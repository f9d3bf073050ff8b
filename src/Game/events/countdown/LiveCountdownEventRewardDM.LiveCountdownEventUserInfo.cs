namespace Tolvane.DM;

public static partial class LiveCountdownEventRewardDM
{
    /// <summary>The player's side of the rewards: held and total amounts, the steps in ascending order and the next step.</summary>
    public sealed class LiveCountdownEventUserInfo(string collectItemThumbImagePath, string collectItemCount, string totalCollectItemCount, List<LiveCountdownEventRewardInfo> rewardList, int nextRewardIndex)
    {
        public string CollectItemThumbImagePath { get; } = collectItemThumbImagePath;

        /// <summary>The amount held, as decimal text.</summary>
        public string CollectItemCount { get; } = collectItemCount;

        /// <summary>The amount ever collected, as decimal text.</summary>
        public string TotalCollectItemCount { get; } = totalCollectItemCount;

        public List<LiveCountdownEventRewardInfo> RewardList { get; } = rewardList;

        /// <summary>The first step not yet reached; the last once all are; −1 without steps.</summary>
        public int NextRewardIndex { get; } = nextRewardIndex;
    }
}
