using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Storage;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Rules;

/// <summary>
/// The memorial bangle shop's rules over the catalogue of <see cref="MemorialBangleShopFacts"/>: which products are on
/// sale, the pieces left of a limited one, whether the player owns a card sold, the points' validity to the end of the
/// month of their period (in game time), and the exchange itself, whose goods go to the present box.
/// </summary>
internal sealed class MemorialBangleShop(MasterRules master, PlayerState player, long now)
{
    private const string PointField = "memorial_bangle_point";
    private const string PeriodField = "memorial_bangle_period";
    private const string CardKindTable = "user_card_unique_by_card_id";

    private PaidShop Days => new(master.ConstantInt(MasterRules.AppDateOffsetSecs));

    /// <summary>Why the server answers an exchange with the fail answer: the client's purchase fail types.</summary>
    public enum Refusal
    {
        EndOfSale = 1,
        MonthlyReset = 2,
        ShortageMemorialBangle = 3,
    }

    public int Points => player.Status[PointField]?.GetValue<int>() ?? 0;

    /// <summary>The last second the points count: the end of the month of their period, in game time.</summary>
    public long PointsEnd
    {
        get
        {
            var offset = TimeSpan.FromSeconds(Days.DayOffsetSeconds);
            var period = DateTimeOffset.FromUnixTimeSeconds(player.Status[PeriodField]?.GetValue<long>() ?? now).ToOffset(offset);
            return new DateTimeOffset(period.Year, period.Month, 1, 0, 0, 0, offset).AddMonths(1).ToUnixTimeSeconds() - 1;
        }
    }

    /// <summary>The end of the sale: the end of this game day, the past end of an ended sale, or none.</summary>
    public long? SaleEnd(MemorialBangleProductFact product)
    {
        if (product.Ended)
            return MemorialBangleShopFacts.EndedSaleEnd;
        return product.EndsToday ? Days.NextGameDay(now) : null;
    }

    public bool IsOnSale(MemorialBangleProductFact product) =>
        MemorialBangleShopFacts.SaleStart <= now && (SaleEnd(product) is not { } end || now < end);

    /// <summary>The pieces left of a limited product; none for one without a limit.</summary>
    public int? Remaining(MemorialBangleProductFact product)
    {
        if (product.LimitAmount is not { } limit)
            return null;
        var exchanged = player.RowsOf(ServerTables.MemorialBanglePurchase).Select(row => row.Row)
            .Where(row => row["product_id"]!.GetValue<int>() == product.Id)
            .Sum(row => row["count"]!.GetValue<int>());
        return Math.Max(limit - exchanged, 0);
    }

    /// <summary>Whether the player owns the card the product sells.</summary>
    public bool IsAcquired(MemorialBangleProductFact product) => product.CardId is { } cardId && player.Find(CardKindTable, cardId) is not null;

    /// <summary>
    /// Exchanges <paramref name="count"/> pieces: the points fall by the price, each content goes to the present box
    /// once with its amount times the count (an owned card's replacement instead of the card), and the exchange is recorded.
    /// </summary>
    /// <returns>Null when exchanged; otherwise why the fail answer refuses it. Points past their month are reset then.</returns>
    /// <exception cref="Protocol.BadRequestException">
    /// The count is outside 1 to the bulk maximum or above the pieces left, or the present box lacks room for a present
    /// per piece; nothing changed.
    /// </exception>
    public Refusal? Exchange(IStoreTransaction store, MemorialBangleProductFact product, int count)
    {
        Check.Holds(count >= 1 && count <= master.ConstantInt(MasterRules.MemorialBangleShopBulkBuyMaxAmount), $"An exchange of {count} pieces is outside 1 to the bulk maximum.");
        if (!IsOnSale(product))
            return Refusal.EndOfSale;
        if (now > PointsEnd)
        {
            player.Status[PointField] = 0;
            player.Status[PeriodField] = now;
            player.SaveStatus();
            return Refusal.MonthlyReset;
        }

        Check.Holds(Remaining(product) is not { } left || left >= count, $"Fewer than {count} pieces of product {product.Id} are left.");
        var presents = store.CountPresents(player.UserId, now);
        Check.Holds(presents + count <= master.ConstantInt(MasterRules.MaxPresentsCount), $"The present box holds {presents} presents and has no room for {count} more.");
        var price = (long)product.Price * count;
        if (Points < price)
            return Refusal.ShortageMemorialBangle;

        player.Status[PointField] = Points - (int)price;
        foreach (var content in IsAcquired(product) ? product.SubContents : product.Contents)
        {
            store.AddPresent(player.UserId, new StoredPresent(
                content.ItemType, content.ItemId, Grade(content), content.Amount * count, PresentFacts.RouteShopMemorialBangle, product.Name, null, now, null));
        }

        player.Put(new StoredRow(ServerTables.MemorialBanglePurchase, player.NextKey(ServerTables.MemorialBanglePurchase), new JsonObject
        {
            ["product_id"] = product.Id,
            ["count"] = count,
            ["at"] = now,
        }));
        player.SaveStatus();
        return null;
    }

    /// <summary>A card is sold at its first grade; other goods have none.</summary>
    public static int? Grade(ShopContentFact content) => content.ItemType == MemorialBangleShopFacts.ItemTypeCard ? 1 : null;
}
