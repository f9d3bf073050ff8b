namespace Wendrel.Structure;

/// <summary>Support items held.</summary>
public sealed class UserSupportItem : BaseUserModelElement
{
    /// <summary>Support item master id; the map key.</summary>
    public int SupportItemId { get; set; }

    /// <summary>Number held.</summary>
    public int Amount { get; set; }

    /// <summary>Time the items expire; null for no expiry. From this time on they count as not held; the client flags items still held whose time left is at most a fixed constant.</summary>
    public long? ExpiredAt { get; set; }
}
