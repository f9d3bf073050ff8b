using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>One reward for clearing the countdown.</summary>
public sealed class LiveEventCountdownCompleteReward : IDeserializable
{
    /// <summary>Display order of the reward among the complete rewards.</summary>
    public int DisplayPriority { get; set; }

    /// <summary>Kind of the rewarded item.</summary>
    public ItemType ItemType { get; set; }

    /// <summary>Id of the item within its kind; null for kinds without ids.</summary>
    public int? ItemId { get; set; }

    /// <summary>Grade of the item; null where its kind has none.</summary>
    public int? ItemGrade { get; set; }

    /// <summary>Number of items.</summary>
    public int Amount { get; set; }
}
