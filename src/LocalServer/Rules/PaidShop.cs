using System.Text.Json.Nodes;
using LocalServer.Storage;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Rules;

/// <summary>
/// The paid shop's rules over the catalogue of <see cref="ShopFacts"/>: the purchases left of a limited sale in its
/// period (game days begin at the day offset), what a player spent this month, and the record of each purchase.
/// </summary>
/// <param name="DayOffsetSeconds">Seconds east of UTC at which the game's day changes.</param>
internal readonly record struct PaidShop(long DayOffsetSeconds)
{
    private const long SecondsPerDay = 86_400;

    /// <summary>The purchases left of a limited product; null for one without a limit.</summary>
    public int? Remaining(PlayerState player, ShopProductFact product, long now)
    {
        if (!product.IsSale)
            return null;
        var period = Period(product.Limit, now);
        var day = this;
        var bought = Purchases(player).Count(row => row["product_id"]!.GetValue<int>() == product.Id && day.Period(product.Limit, row["at"]!.GetValue<long>()) == period);
        return Math.Max(product.LimitAmount - bought, 0);
    }

    /// <summary>Whether the product can still be bought: not a limited one sold out for its period.</summary>
    public bool IsSoldOut(PlayerState player, ShopProductFact product, long now) => Remaining(player, product, now) is < 1;

    /// <summary>What the player paid in money in the calendar month of now (in game days), in yen.</summary>
    public int PurchasedThisMonth(PlayerState player, long now)
    {
        var month = Month(now);
        var day = this;
        return Purchases(player).Where(row => day.Month(row["at"]!.GetValue<long>()) == month).Sum(row => row["money"]!.GetValue<int>());
    }

    /// <summary>Records a purchase: it counts against the product's limit, and its money price against this month's spending.</summary>
    public static void Record(PlayerState player, ShopProductFact product, long now) =>
        player.Put(new StoredRow(ServerTables.ShopPurchase, player.NextKey(ServerTables.ShopPurchase), new JsonObject
        {
            ["product_id"] = product.Id,
            ["at"] = now,
            ["money"] = product.BuyType == ShopFacts.BuyTypeMoney ? product.Price : 0,
        }));

    private static IEnumerable<JsonObject> Purchases(PlayerState player) => player.RowsOf(ServerTables.ShopPurchase).Select(row => row.Row);

    public long GameDay(long unixSeconds) => (long)Math.Floor((unixSeconds + DayOffsetSeconds) / (double)SecondsPerDay);

    /// <summary>The first second of the game day after the one the moment falls in.</summary>
    public long NextGameDay(long unixSeconds) => ((GameDay(unixSeconds) + 1) * SecondsPerDay) - DayOffsetSeconds;

    private int Month(long unixSeconds)
    {
        var date = DateTimeOffset.FromUnixTimeSeconds(0).AddDays(GameDay(unixSeconds));
        return (date.Year * 12) + date.Month;
    }

    /// <summary>The period a moment falls in for the limit: its game day, its week (from Monday), its month, or one for ever.</summary>
    public long Period(ShopLimit limit, long unixSeconds) => limit switch
    {
        ShopLimit.Day => GameDay(unixSeconds),
        // Day 0 was a Thursday; weeks begin on Monday.
        ShopLimit.Week => (long)Math.Floor((GameDay(unixSeconds) + 3) / 7.0),
        ShopLimit.Month => Month(unixSeconds),
        _ => 0,
    };
}
