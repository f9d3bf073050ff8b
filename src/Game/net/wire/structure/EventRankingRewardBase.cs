namespace Wendrel.Structure;

/// <summary>One reward tier of an event ranking, as every event kind sends it.</summary>
public abstract class EventRankingRewardBase
{
    /// <summary>Grade of the tier.</summary>
    public int RewardGrade { get; set; }

    /// <summary>Best rank of the tier.</summary>
    public int RewardRangeTop { get; set; }

    /// <summary>Worst rank of the tier; null for a tier of the single rank RewardRangeTop. The user is in the tier when he has points and his rank lies from top to bottom inclusive (equals top when bottom is null).</summary>
    public int? RewardRangeBottom { get; set; }

    /// <summary>Rank whose points are shown as the tier's border; below 1 no border is shown.</summary>
    public int BorderRanking { get; set; }

    /// <summary>Event points at that rank.</summary>
    public int BorderPoint { get; set; }

    /// <summary>The rewards of the tier.</summary>
    public List<Item?>? ItemList { get; set; }
}
