using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A holding with the display maximum of its item type.</summary>
public class UserItemAmount(ItemType itemType, int itemId, int amount, int? displayMaxAmount)
{
    public ItemType ItemType { get; set; } = itemType;

    public int ItemId { get; set; } = itemId;

    public int Amount { get; set; } = amount;

    /// <summary>The display maximum; none for a type without one.</summary>
    public int? DisplayMaxAmount { get; set; } = displayMaxAmount;
}
