namespace Wendrel.Structure;

/// <summary>A ranking reward tier of the percentage kind.</summary>
public sealed class LiveEventMarathonRankingReward : IDeserializable
{
    /// <summary>The tier's range value, shown in the tier's badge text; identifies the tier.</summary>
    public int RewardRange { get; set; }

    /// <summary>Current lowest rank position inside the tier; below 1 while no border is set.</summary>
    public int BorderRanking { get; set; }

    /// <summary>Event points of that position; the user's tier is the first tier whose BorderPoint is at most the user's Point.</summary>
    public int BorderPoint { get; set; }

    /// <summary>The tier's rewards.</summary>
    public List<Item?>? ItemList { get; set; }
}
