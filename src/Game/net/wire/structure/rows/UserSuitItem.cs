namespace Wendrel.Structure;

/// <summary>A suit owned.</summary>
public sealed class UserSuitItem : BaseUserModelElement
{
    /// <summary>Card suit item master id; the map key.</summary>
    public int CardSuitItemMasterId { get; set; }

    /// <summary>Time the suit was last taken off; null when never.</summary>
    public long? LastTookOffSuitAt { get; set; }

    /// <summary>Time the suit was acquired.</summary>
    public long AcquiredAt { get; set; }
}
