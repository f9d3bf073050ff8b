namespace Wendrel.Structure;

/// <summary>The purchase limit that follows from the user's age.</summary>
public sealed class UserBilling : IDeserializable
{
    /// <summary>The most that the user may spend on purchases in a calendar month, in the unit of product prices; null when there is no limit.</summary>
    public int? PurchaseLimit { get; set; }

    /// <summary>What the user has spent this month, in the same unit.</summary>
    public int PurchasedSnsCoinInThisMonth { get; set; }
}
