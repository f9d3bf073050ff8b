using System.Collections.Immutable;

namespace SampleFacts;

/// <summary>
/// One product of the paid shop: its shop id, the server's store-product id and the store's product id (empty for one
/// paid in coins), category and buy type (the wire's numbers), price (coins or yen), what it gives and its sale limit.
/// </summary>
public sealed record ShopProductFact(
    int Id,
    int PlatformProductMasterId,
    StoreProductFact? StoreProduct,
    int Category,
    int BuyType,
    string Name,
    int Price,
    ImmutableArray<ShopContentFact> Contents,
    ShopLimit Limit = ShopLimit.None,
    int LimitAmount = 0)
{
    /// <summary>The store's product id; empty for a product paid in coins.</summary>
    public string PlatformProductId => StoreProduct?.Id ?? string.Empty;

    /// <summary>The bundle's daily bonuses, given one a day after the purchase; empty for an ordinary product.</summary>
    public ImmutableArray<ShopContentFact> HappyBoxBonuses { get; init; } = [];

    /// <summary>The title of the bundle's detail notice; none without one.</summary>
    public string? NoticeTitle { get; init; }

    /// <summary>The subscription it starts; none for another product.</summary>
    public int? SubscriptionMasterId { get; init; }

    public bool IsSale => Limit != ShopLimit.None;

    /// <summary>The product's picture in the shop, one per product.</summary>
    public string ThumbnailAssetPath => $"shop/product_{Id}";
}
