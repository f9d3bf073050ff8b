namespace Wendrel;

/// <summary>The purchase limits of the user: coins bought this month, the purchase limit and the age.</summary>
public sealed class UserBillingInfo
{
    public int PurchasedSnsCoinInThisMonth { get; set; }

    /// <summary>The coins the user may still buy this month; <see cref="int.MaxValue"/> means no limit.</summary>
    public int? PurchaseLimit { get; set; }

    public int? Age { get; set; }
}
