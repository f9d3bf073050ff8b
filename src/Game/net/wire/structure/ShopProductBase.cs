using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>The members that a paid-shop product and a medal-shop suit share, with the same keys and in the same order.</summary>
public abstract class ShopProductBase
{
    /// <summary>Id of the product.</summary>
    public int Id { get; set; }

    /// <summary>Id of the product's store entry; the purchase-operation log of a store purchase sends it back.</summary>
    public int PlatformProductMasterId { get; set; }

    /// <summary>Id of the product in the platform store; for Money products the client asks the store for the localized price by this id and leaves out a product that the store does not know.</summary>
    public string? PlatformProductId { get; set; }

    /// <summary>Name.</summary>
    public string? Name { get; set; }

    /// <summary>Name in the shop list.</summary>
    public string? ShopDisplayName { get; set; }

    /// <summary>Thumbnail.</summary>
    public string? ThumbnailAssetPath { get; set; }

    /// <summary>What the product is paid with: SnsCoin (1, premium coins), Money (2, real money through the platform store), GachaPoint (3), ContentUnlock (5), Collect (6) and the other members of ShopBuyType.</summary>
    public ShopBuyType BuyType { get; set; }

    /// <summary>Id of the item paid with: the gacha point for GachaPoint, the content-unlock item for ContentUnlock, the collect item for Collect; its icon marks the price; null for the other kinds.</summary>
    public int? BuyId { get; set; }

    /// <summary>Price in the unit of BuyType; a Money product shows the store's price text instead.</summary>
    public int Price { get; set; }

    /// <summary>Offer for new players.</summary>
    public bool IsNewCommerSale { get; set; }

    /// <summary>Limited per day.</summary>
    public bool IsDayLimitedSale { get; set; }

    /// <summary>Limited per week.</summary>
    public bool IsWeekLimitedSale { get; set; }

    /// <summary>Limited per month.</summary>
    public bool IsMonthLimitedSale { get; set; }

    /// <summary>Limited in total.</summary>
    public bool IsTotalLimitedSale { get; set; }

    /// <summary>The sale's end time is shown.</summary>
    public bool IsExistTimelimit { get; set; }

    /// <summary>End of the sale.</summary>
    public long? SaleEndTime { get; set; }

    /// <summary>Purchases allowed per period.</summary>
    public int? LimitAmount { get; set; }

    /// <summary>Purchases left in the current period.</summary>
    public int? LimitedRemainingAmount { get; set; }

    /// <summary>What one purchase gives.</summary>
    public List<ShopProductContent?>? Contents { get; set; }

    /// <summary>Present when the product is a happy box.</summary>
    public HappyBoxInfo? HappyBox { get; set; }
}
