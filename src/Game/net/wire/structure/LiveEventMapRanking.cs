namespace Wendrel.Structure;

/// <summary>The same three members as FetchLiveEventMapRankingResponse, with the same keys.</summary>
public sealed class LiveEventMapRanking : IDeserializable, IMapRanking
{
    /// <summary>The reward tiers.</summary>
    public List<LiveEventMapRankingReward?>? RankingRewardList { get; set; }

    /// <summary>The ranked players shown.</summary>
    public List<LiveEventMapRankingUser?>? RankingUserList { get; set; }

    /// <summary>The ranking is final.</summary>
    public bool IsFixedRanking { get; set; }
}
