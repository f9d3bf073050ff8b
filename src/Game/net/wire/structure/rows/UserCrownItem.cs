namespace Wendrel.Structure;

/// <summary>Items that set a crown on a card.</summary>
public sealed class UserCrownItem : BaseUserModelElement
{
    /// <summary>The item master id; the map key.</summary>
    public int CrownItemId { get; set; }

    /// <summary>Number held.</summary>
    public int Amount { get; set; }
}
