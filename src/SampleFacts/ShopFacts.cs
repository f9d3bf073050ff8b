using System.Collections.Immutable;

namespace SampleFacts;

/// <summary>
/// The paid shop's catalogue: coin packs sold for money (a bundle with daily bonuses and a notice, a beginners' sale and
/// packs limited per day, week, month and in total), live points and goods sold for coins, and the monthly pass. The
/// money products name the local store's products, so the shop and the store read one list.
/// </summary>
public static class ShopFacts
{
    /// <summary>The premium coins' one name: the item text of the master, and the word the server's history lines use.</summary>
    public const string SnsCoinName = "ジュエル";

    public const int CategoryItem = 1;
    public const int CategoryVirtualMoney = 2;
    public const int CategoryLivePoint = 3;
    public const int CategorySubscription = 5;

    public const int BuyTypeSnsCoin = 1;
    public const int BuyTypeMoney = 2;

    public const int ItemTypeSnsCoin = 1;
    public const int ItemTypeLivePoint = 2;
    public const int ItemTypeGachaPoint = 104;
    public const int ItemTypeHappyBox = 301;

    /// <summary>The monthly pass's subscription master id.</summary>
    public const int MonthlyPassSubscriptionId = 1;

    /// <summary>The most paid coins a player may hold; a pack that would pass it is refused.</summary>
    public const long MaxBillingSnsCoin = 9_999_999;

    /// <summary>The most free coins a player may hold.</summary>
    public const long MaxFreeSnsCoin = 9_999_999;

    public static readonly ShopProductFact Coins120 = Pack(101, StoreFacts.CoinPack120);
    public static readonly ShopProductFact Coins610 = Pack(102, StoreFacts.CoinPack610);
    public static readonly ShopProductFact Coins1280 = Pack(103, StoreFacts.CoinPack1280);

    public static readonly ShopProductFact HappyBox = Pack(104, StoreFacts.HappyBoxPack, new ShopContentFact("ハッピーボックス", ItemTypeHappyBox, 1, 1, false)) with
    {
        HappyBoxBonuses = [new("ガチャポイント", ItemTypeGachaPoint, 1, 10, false), new("ガチャポイント", ItemTypeGachaPoint, 1, 20, false)],
        NoticeTitle = "ハッピーボックスについて",
    };

    public static readonly ShopProductFact Beginner = Pack(105, StoreFacts.BeginnerPack) with { Limit = ShopLimit.NewCommer, LimitAmount = 1 };
    public static readonly ShopProductFact Daily = Pack(106, StoreFacts.DailyPack) with { Limit = ShopLimit.Day, LimitAmount = 1 };
    public static readonly ShopProductFact Weekly = Pack(107, StoreFacts.WeeklyPack) with { Limit = ShopLimit.Week, LimitAmount = 2 };
    public static readonly ShopProductFact Monthly = Pack(108, StoreFacts.MonthlyPack) with { Limit = ShopLimit.Month, LimitAmount = 3 };
    public static readonly ShopProductFact Once = Pack(109, StoreFacts.OncePack) with { Limit = ShopLimit.Total, LimitAmount = 1 };

    public static readonly ShopProductFact LivePoints = new(201, 0, null, CategoryLivePoint, BuyTypeSnsCoin, "ライブポイント回復", 50, [new("ライブポイント", ItemTypeLivePoint, null, 10, true)]);

    public static readonly ShopProductFact GachaPoints = new(301, 0, null, CategoryItem, BuyTypeSnsCoin, "ガチャポイント", 100, [new("ガチャポイント", ItemTypeGachaPoint, 1, 10, true)]);

    public static readonly ShopProductFact MonthlyPass = new(401, 401, StoreFacts.MonthlyPass, CategorySubscription, BuyTypeMoney, StoreFacts.MonthlyPass.Title, StoreFacts.MonthlyPass.PriceYen, [])
    {
        SubscriptionMasterId = MonthlyPassSubscriptionId,
    };

    public static ImmutableArray<ShopProductFact> Products { get; } =
        [Coins120, Coins610, Coins1280, HappyBox, Beginner, Daily, Weekly, Monthly, Once, LivePoints, GachaPoints, MonthlyPass];

    /// <summary>The product of that shop id, or null.</summary>
    public static ShopProductFact? Find(int id) => Products.FirstOrDefault(product => product.Id == id);

    /// <summary>The product sold as that store product, or null.</summary>
    public static ShopProductFact? FindByStoreId(string? storeProductId) =>
        Products.FirstOrDefault(product => product.StoreProduct is not null && product.StoreProduct.Id == storeProductId);

    private static ShopProductFact Pack(int id, StoreProductFact store, params ShopContentFact[] bonuses) => new(
        id,
        id,
        store,
        CategoryVirtualMoney,
        BuyTypeMoney,
        store.Title,
        store.PriceYen,
        [new ShopContentFact("有償ジュエル", ItemTypeSnsCoin, null, store.PaidCoins, true), .. bonuses]);
}
