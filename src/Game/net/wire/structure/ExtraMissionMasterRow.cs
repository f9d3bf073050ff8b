using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>The definition of one extra mission; the user's progress in it is the UserExtraMission row with the same id.</summary>
public sealed class ExtraMissionMasterRow : IDeserializable
{
    /// <summary>The extra mission; key of its UserExtraMission row.</summary>
    public int Id { get; set; }

    /// <summary>What the mission counts (live clears, badge change, love level, user level, clears with a given difficulty and rank).</summary>
    public ExtraMission Mission { get; set; }

    /// <summary>Sort key of the mission list, ascending.</summary>
    public int DisplayPriority { get; set; }

    /// <summary>Target count; null for a mission without a count, whose progress then reads 0 or 1 out of 1.</summary>
    public int? Condition { get; set; }

    /// <summary>Title text, a format string whose placeholder 0 takes Condition.</summary>
    public string? Title { get; set; }

    /// <summary>Kind of the reward; SelectableReward makes RewardItemId a selectable-reward id.</summary>
    public ItemType RewardItemType { get; set; }

    /// <summary>Id of the reward item, null for kinds without an id.</summary>
    public int? RewardItemId { get; set; }

    /// <summary>Grade of the reward item, where the kind has one.</summary>
    public int? RewardItemGrade { get; set; }

    /// <summary>Amount of the reward.</summary>
    public int RewardItemAmount { get; set; }

    /// <summary>Key, in the text group "mission", of the progress text, which takes the current count and the target as its two arguments.</summary>
    public string? ProgressRateName { get; set; }
}
