namespace Tolvane.DM;

/// <summary>A reward range of an event ranking and whether the user's place lies in it.</summary>
public interface IEventRankingRewardInfo
{
    string RankText { get; }

    int UpperRank { get; }

    /// <summary>The worst rank of the range; for the open-ended last range what its event gives (the map -1, the marathon its border rank).</summary>
    int LowerRank { get; }

    /// <summary>The border of the range; may be empty.</summary>
    string BorderText { get; }

    string RankBadge { get; }

    bool InUser { get; }

    IReadOnlyList<IEventReward> RewardList { get; }
}
