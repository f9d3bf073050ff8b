namespace Wendrel.Structure;

/// <summary>A fresh ranking of the current rally; the client copies the three members into its LiveEventRally.</summary>
public sealed class FetchLiveEventRallyRankingResponse : IDeserializable
{
    /// <summary>The reward tiers.</summary>
    public List<LiveEventRallyRankingReward?>? RankingRewardList { get; set; }

    /// <summary>The ranked players shown.</summary>
    public List<LiveEventRallyRankingUser?>? RankingUserList { get; set; }

    /// <summary>The ranking is final.</summary>
    public bool IsFixedRanking { get; set; }
}
