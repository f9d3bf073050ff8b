namespace Tolvane.DM;

public static partial class EventMapDM
{
    /// <summary>A reward range of the map ranking and whether the user's place lies in it.</summary>
    public sealed class EventMapRankingRewardInfo(string rankText, int upperRank, int lowerRank, string borderText, bool inUser, List<EventReward> rewardList) : IEventRankingRewardInfo
    {
        public string RankText { get; } = rankText;

        public int UpperRank { get; } = upperRank;

        /// <summary>The worst rank; -1 for the open-ended last range.</summary>
        public int LowerRank { get; } = lowerRank;

        public string BorderText { get; } = borderText;

        /// <summary>Always empty: map ranges carry no badge.</summary>
        public string RankBadge => string.Empty;

        public bool InUser { get; } = inUser;

        public IReadOnlyList<IEventReward> RewardList { get; } = rewardList;
    }
}
