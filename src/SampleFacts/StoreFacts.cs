using System.Collections.Immutable;

namespace SampleFacts;

/// <summary>
/// The local store's catalogue: a few premium-coin packs and one monthly subscription, priced in yen. The store sells
/// them and the game server's shop rows name them, so both read this one list.
/// </summary>
public static class StoreFacts
{
    /// <summary>The package the store sells to; a purchase record of another package is no purchase of this game.</summary>
    public const string PackageName = "com.norvu.mirrane.desktop";

    /// <summary>The store page a player who answers the review prompt is sent to.</summary>
    public const string ReviewPageUrl = "https://store.norvu.invalid/apps/" + PackageName + "/reviews";

    /// <summary>The currency every price is in.</summary>
    public const string CurrencyCode = "JPY";

    /// <summary>How long one period of the subscription lasts on the server clock.</summary>
    public static readonly TimeSpan SubscriptionPeriod = TimeSpan.FromDays(30);

    public static readonly StoreProductFact CoinPack120 = new("coin_pack_120", "inapp", "ジュエル 120個", "有償ジュエル120個のパックです。", 120, 120);
    public static readonly StoreProductFact CoinPack610 = new("coin_pack_610", "inapp", "ジュエル 610個", "有償ジュエル610個のパックです。", 600, 610);
    public static readonly StoreProductFact CoinPack1280 = new("coin_pack_1280", "inapp", "ジュエル 1280個", "有償ジュエル1280個のパックです。", 1200, 1280);
    public static readonly StoreProductFact HappyBoxPack = new("happy_box_pack", "inapp", "ハッピーボックス", "有償ジュエル980個と毎日のおまけ付きパックです。", 980, 980);
    public static readonly StoreProductFact BeginnerPack = new("beginner_pack", "inapp", "初心者パック", "初心者限定の有償ジュエル300個パックです。", 160, 300);
    public static readonly StoreProductFact DailyPack = new("daily_pack", "inapp", "デイリーパック", "1日1回限定の有償ジュエル100個パックです。", 100, 100);
    public static readonly StoreProductFact WeeklyPack = new("weekly_pack", "inapp", "ウィークリーパック", "週2回限定の有償ジュエル500個パックです。", 480, 500);
    public static readonly StoreProductFact MonthlyPack = new("monthly_pack", "inapp", "マンスリーパック", "月3回限定の有償ジュエル1000個パックです。", 960, 1000);
    public static readonly StoreProductFact OncePack = new("once_pack", "inapp", "スペシャルパック", "1回限定の有償ジュエル2000個パックです。", 1500, 2000);
    public static readonly StoreProductFact MonthlyPass = new("monthly_pass", "subs", "マンスリーパス", "毎日ライブポイントを回復できる月額プランです。", 480, 0);

    public static ImmutableArray<StoreProductFact> Products { get; } =
        [CoinPack120, CoinPack610, CoinPack1280, HappyBoxPack, BeginnerPack, DailyPack, WeeklyPack, MonthlyPack, OncePack, MonthlyPass];

    /// <summary>The product of that id, or null.</summary>
    public static StoreProductFact? Find(string? productId) => Products.FirstOrDefault(product => product.Id == productId);
}
