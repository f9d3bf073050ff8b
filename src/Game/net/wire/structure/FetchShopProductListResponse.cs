namespace Wendrel.Structure;

/// <summary>The paid shop's products of one category.</summary>
public sealed class FetchShopProductListResponse : IDeserializable
{
    /// <summary>The products of the category.</summary>
    public List<ShopProduct?>? ProductList { get; set; }

    /// <summary>The user's purchase limit and this month's purchases; in the store categories the client takes them over for its purchase checks.</summary>
    public UserBilling? UserBillingInfo { get; set; }

    /// <summary>The user's registered age, taken over with UserBillingInfo; null when none is registered.</summary>
    public int? Age { get; set; }

    /// <summary>Purchases are regulated in the user's area; the client then refuses the store categories Item (1), VirtualMoney (2) and Subscription (5) of ProductCategory and lists nothing.</summary>
    public bool IsRegulationAreaForPurchase { get; set; }
}
