namespace Wendrel.Structure;

/// <summary>A product of the paid shop, or a collect-item or content-unlock product of the medal shop.</summary>
public sealed class ShopProduct : ShopProductBase, IDeserializable
{
    /// <summary>Present when the product is a subscription.</summary>
    public SubscriptionInfo? Subscription { get; set; }

    /// <summary>Place in the list.</summary>
    public int DisplayPriority { get; set; }
}
