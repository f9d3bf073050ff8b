namespace Tolvane.DM;

/// <summary>A reward range of an event's ranking and whether the user's place lies in it; each event names its own kind.</summary>
public abstract class EventRankingRewardInfoBase(string rankText, int upperRank, int lowerRank, string borderText, bool inUser, IReadOnlyList<IEventReward> rewardList) : IEventRankingRewardInfo
{
    public string RankText { get; } = rankText;

    public int UpperRank { get; } = upperRank;

    /// <summary>The worst rank; -1 for the open-ended last range.</summary>
    public int LowerRank { get; } = lowerRank;

    public string BorderText { get; } = borderText;

    /// <summary>Always empty: these ranges carry no badge.</summary>
    public string RankBadge => string.Empty;

    public bool InUser { get; } = inUser;

    public IReadOnlyList<IEventReward> RewardList { get; } = rewardList;
}
