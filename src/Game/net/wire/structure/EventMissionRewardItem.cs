using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>The item reward of event missions.</summary>
public sealed class EventMissionRewardItem : IDeserializable
{
    /// <summary>Reward id referred to by EventMissionMaster.</summary>
    public int RewardId { get; set; }

    /// <summary>Item type of the reward.</summary>
    public ItemType RewardItemType { get; set; }

    /// <summary>Item id; null for item types without ids.</summary>
    public int? RewardItemId { get; set; }

    /// <summary>Grade of the item; null when it has none.</summary>
    public int? RewardItemGrade { get; set; }

    /// <summary>Amount.</summary>
    public int RewardItemAmount { get; set; }
}
