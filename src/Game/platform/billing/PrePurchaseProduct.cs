namespace Mirrane.Billing;

/// <summary>What is about to be bought, before the store is involved; the caller's pre-purchase step may amend it.</summary>
public sealed class PrePurchaseProduct
{
    public string? Id { get; set; }

    public string? Type { get; set; }

    public string? ProductIdToReplace { get; set; }

    public List<string>? SubscribedProductIds { get; set; }

    public GoogleIabProrationMode ProrationMode { get; set; }

    /// <summary>The account the store records with the purchase; the game sets the user id in decimal.</summary>
    public string? AccountId { get; set; }

    public string? ProfileId { get; set; }

    public string? BasePlanId { get; set; }

    public string? OfferId { get; set; }
}
