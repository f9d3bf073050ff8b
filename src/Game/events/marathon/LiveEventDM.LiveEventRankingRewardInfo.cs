namespace Tolvane.DM;

public static partial class LiveEventDM
{
    /// <summary>A ranking reward tier of the marathon and whether the user's place lies in it.</summary>
    public sealed record LiveEventRankingRewardInfo(string RankText, int UpperRank, int LowerRank, string BorderText, string RankBadge, bool InUser, IReadOnlyList<IEventReward> RewardList)
        : IEventRankingRewardInfo;
}
