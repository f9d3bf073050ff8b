namespace Wendrel.Structure;

/// <summary>A fresh marathon ranking with percentage reward tiers.</summary>
public sealed class FetchLiveEventMarathonRankingResponse : IDeserializable
{
    /// <summary>The percentage tiers.</summary>
    public List<LiveEventMarathonRankingReward?>? RankingRewardList { get; set; }

    /// <summary>The ranking entries.</summary>
    public List<LiveEventMarathonRankingUser?>? RankingUserList { get; set; }

    /// <summary>The ranking is final.</summary>
    public bool IsFixedRanking { get; set; }
}
