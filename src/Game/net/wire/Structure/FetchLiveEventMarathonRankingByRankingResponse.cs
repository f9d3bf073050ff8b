namespace Wendrel.Structure;

/// <summary>The same keys, but "ranking_reward_list" holds the rank-position tiers.</summary>
public sealed class FetchLiveEventMarathonRankingByRankingResponse : IDeserializable
{
    /// <summary>The rank-position tiers.</summary>
    public List<LiveEventMarathonRankingRewardByRanking?>? RankingRewardList { get; set; }

    /// <summary>The ranking entries.</summary>
    public List<LiveEventMarathonRankingUser?>? RankingUserList { get; set; }

    /// <summary>The ranking is final.</summary>
    public bool IsFixedRanking { get; set; }
}
