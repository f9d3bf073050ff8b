/*
 * Answers the shop product interface with plain stored values, deriving none of them from another.
 * The defaults describe a purchasable pack at 300 coins with no sale, limit or contents, so a test
 * sets only what it is about.
 */
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Game.Tests.Shop.Paid;

/// <summary>A shop product whose every answer a test sets, and may change while a cell shows it.</summary>
internal sealed class TestShopProduct : ShopDM.IShopProduct
{
    public int Id { get; init; } = 1;

    public int PlatformProductMasterId { get; init; }

    public string PlatformProductId { get; init; } = string.Empty;

    public string Name { get; init; } = "pack";

    public string ShopDisplayName { get; init; } = "Pack";

    public ShopDM.IShopProductThumbnail Thumbnail { get; init; } = new ShopDM.ShopProductThumbnail(string.Empty);

    public bool IsBackgroundImageThumbnail { get; init; }

    public ShopBuyType BuyType { get; init; } = ShopBuyType.SnsCoin;

    public int? BuyId { get; init; }

    public string PayTypeIconTag { get; init; } = string.Empty;

    public string Price { get; init; } = "300";

    /// <summary>
    /// Independent of Price: a test that changes one has to set the other to keep the text and the
    /// number in step.
    /// </summary>
    public int IntPrice { get; init; } = 300;

    public bool IsSale { get; init; }

    public bool IsEnabledLockIcon { get; set; }

    /// <summary>
    /// Settable after construction, unlike the init-only properties, so a test can switch it under
    /// a cell already built.
    /// </summary>
    public bool IsPurchasable { get; set; } = true;

    public bool IsNewCommerSale { get; init; }

    public bool IsDayLimitedSale { get; init; }

    public bool IsWeekLimitedSale { get; init; }

    public bool IsMonthLimitedSale { get; init; }

    public bool IsTotalLimitedSale { get; init; }

    public bool IsExistTimelimit { get; init; }

    public long? SaleEndTime { get; init; }

    public int? LimitedRemainingAmount { get; init; }

    public bool SoldOut { get; init; }

    public IReadOnlyList<ShopDM.ShopProductContent> Contents { get; init; } = [];

    public ShopDM.HappyBoxInfo? HappyBox { get; set; }

    public ShopDM.SubscriptionInfo? Subscription { get; set; }

    /// <summary>The balloons the next read answers.</summary>
    public string[] Balloons { get; set; } = [];

    /// <summary>
    /// Hands back the array held at the moment of the call, not a copy.
    /// </summary>
    public string[] GetBalloonTextList() => Balloons;
}
