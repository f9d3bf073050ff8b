using System.Collections.Immutable;

namespace SampleFacts;

/// <summary>
/// One product of the item shop: its tab (the wire's category), buy type and the id of what pays (the medal type of a
/// medal product, else the paying item's id), price, contents and sale limit. A background product names its picture;
/// a suit names its idol and when it came to the shop.
/// </summary>
public sealed record MedalShopProductFact(
    int Id,
    int Category,
    int BuyType,
    int PayId,
    string Name,
    int Price,
    ImmutableArray<ShopContentFact> Contents,
    int DisplayPriority,
    ShopLimit Limit = ShopLimit.None,
    int LimitAmount = 0)
{
    /// <summary>The picture sold; none for other goods.</summary>
    public int? BackgroundImageId { get; init; }

    /// <summary>The idol whose suit this is; 0 for other goods.</summary>
    public int IdolId { get; init; }

    /// <summary>When the suit came to the shop; none for other goods and for the suit that names no date.</summary>
    public long? StartTime { get; init; }

    /// <summary>The sale ends at the end of the current game day.</summary>
    public bool EndsToday { get; init; }

    public bool IsSale => Limit != ShopLimit.None || EndsToday;

    /// <summary>The product's picture in the shop, one per product.</summary>
    public string ThumbnailAssetPath => $"shop/medal_product_{Id}";
}
