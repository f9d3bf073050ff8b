namespace Wendrel.Structure;

/// <summary>Items that unlock a live.</summary>
public sealed class UserLiveUnlockItem : BaseUserModelElement
{
    /// <summary>The item master id; the map key.</summary>
    public int LiveUnlockItemId { get; set; }

    /// <summary>Number held.</summary>
    public int Amount { get; set; }
}
