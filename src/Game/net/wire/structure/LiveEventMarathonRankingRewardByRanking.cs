namespace Wendrel.Structure;

/// <summary>A ranking reward tier of the rank-position kind.</summary>
public sealed class LiveEventMarathonRankingRewardByRanking : IDeserializable, IEventRankingReward
{
    /// <summary>Identifies the tier.</summary>
    public int RewardGrade { get; set; }

    /// <summary>Highest rank position of the tier.</summary>
    public int RewardRangeTop { get; set; }

    /// <summary>Lowest rank position of the tier; null for a tier of one position.</summary>
    public int? RewardRangeBottom { get; set; }

    /// <summary>Current rank position at the tier's border; below 1 while no border is set; the user's tier is the first tier whose BorderRanking is at least the user's Ranking.</summary>
    public int BorderRanking { get; set; }

    /// <summary>Event points at that position.</summary>
    public int BorderPoint { get; set; }

    /// <summary>The tier's rewards.</summary>
    public List<Item?>? ItemList { get; set; }
}
