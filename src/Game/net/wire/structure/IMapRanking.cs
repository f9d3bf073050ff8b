namespace Wendrel.Structure;

/// <summary>The ranking of a map event.</summary>
internal interface IMapRanking
{
    /// <summary>The reward tiers.</summary>
    List<LiveEventMapRankingReward?>? RankingRewardList { get; set; }

    /// <summary>The ranked players shown.</summary>
    List<LiveEventMapRankingUser?>? RankingUserList { get; set; }

    /// <summary>The ranking is final.</summary>
    bool IsFixedRanking { get; set; }
}
