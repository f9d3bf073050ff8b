namespace Wendrel.Structure;

/// <summary>Items spent on content-board stages.</summary>
public sealed class UserContentUnlockItem : BaseUserModelElement
{
    /// <summary>The item master id; the map key.</summary>
    public int ContentUnlockItemId { get; set; }

    /// <summary>Number held.</summary>
    public int Amount { get; set; }
}
