using System.Globalization;

namespace SampleFacts;

/// <summary>One product of the local store: its id, type ("inapp" or "subs"), texts, price in yen and the paid coins it brings.</summary>
public sealed record StoreProductFact(string Id, string Type, string Title, string Description, int PriceYen, int PaidCoins)
{
    /// <summary>The price in millionths of a yen, as the store reports amounts.</summary>
    public long PriceMicros => PriceYen * 1_000_000L;

    /// <summary>The price as the store shows it, with the full-width yen sign.</summary>
    public string FormattedPrice => "￥" + PriceYen.ToString("N0", CultureInfo.InvariantCulture);

    public bool IsSubscription => Type == "subs";
}
