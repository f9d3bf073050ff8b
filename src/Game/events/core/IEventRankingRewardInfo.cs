namespace Tolvane.DM;

/// <summary>A reward range of an event ranking and whether the user's place lies in it.</summary>
public interface IEventRankingRewardInfo
{
    string RankText { get; }

    int UpperRank { get; }

    /// <summary>The worst rank of the range; -1 for the open-ended last range.</summary>
    int LowerRank { get; }

    /// <summary>The border of the range; may be empty.</summary>
    string BorderText { get; }

    string RankBadge { get; }

    bool InUser { get; }

    IReadOnlyList<IEventReward> RewardList { get; }
}
