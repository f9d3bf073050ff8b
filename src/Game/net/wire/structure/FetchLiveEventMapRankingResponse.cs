namespace Wendrel.Structure;

/// <summary>The ranking of the current map event; the client copies the three members into its LiveEventMapRanking and takes the user's own rank from the entry with the user's id .</summary>
public sealed class FetchLiveEventMapRankingResponse : IDeserializable, IMapRanking
{
    /// <summary>The reward tiers.</summary>
    public List<LiveEventMapRankingReward?>? RankingRewardList { get; set; }

    /// <summary>The ranked players shown.</summary>
    public List<LiveEventMapRankingUser?>? RankingUserList { get; set; }

    /// <summary>The ranking is final.</summary>
    public bool IsFixedRanking { get; set; }
}
