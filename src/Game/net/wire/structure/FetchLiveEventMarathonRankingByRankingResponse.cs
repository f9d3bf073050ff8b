namespace Wendrel.Structure;

/// <summary>A fresh marathon ranking with rank-position reward tiers.</summary>
public sealed class FetchLiveEventMarathonRankingByRankingResponse : IDeserializable
{
    /// <summary>The rank-position tiers.</summary>
    public List<LiveEventMarathonRankingRewardByRanking?>? RankingRewardList { get; set; }

    /// <summary>The ranking entries.</summary>
    public List<LiveEventMarathonRankingUser?>? RankingUserList { get; set; }

    /// <summary>The ranking is final.</summary>
    public bool IsFixedRanking { get; set; }
}
