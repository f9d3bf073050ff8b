using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>The expiry of one granted item.</summary>
public sealed class ItemExpiration : IDeserializable
{
    /// <summary>Type of the item.</summary>
    public ItemType ItemType { get; set; }

    /// <summary>Id of the item; null for item types without ids.</summary>
    public int? ItemId { get; set; }

    /// <summary>When the item expires; shown as a local date and time beside a live achievement reward that went straight to the user's items, matched by item type and item id (null matching null).</summary>
    public long ExpiredAt { get; set; }
}
