using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>A permanent live that opens when the user hands in items .</summary>
public sealed class ItemUnlockPermanentLive : IDeserializable
{
    /// <summary>Id of the live (live master).</summary>
    public int LiveId { get; set; }

    /// <summary>Sort key of the live in the permanent live list, smaller first.</summary>
    public int LiveDisplayPriority { get; set; }

    /// <summary>Type of the item needed.</summary>
    public ItemType UnlockItemType { get; set; }

    /// <summary>Id of the item needed; null for item types without ids.</summary>
    public int? UnlockItemId { get; set; }

    /// <summary>Amount needed.</summary>
    public int UnlockItemAmount { get; set; }
}
