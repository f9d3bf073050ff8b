using System.Collections.Immutable;
using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Storage;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Rules;

/// <summary>
/// The item shop's rules over the catalogue of <see cref="MedalShopFacts"/>: the sale's end and the purchases left in
/// its game-day period, the holding caps, what pays (medals, pieces, collect items, premiere tickets free ones first or
/// paid ones only) and what a purchase gives. Every check runs before anything changes.
/// </summary>
internal sealed class MedalShop(MasterRules master, PlayerState player, long now)
{
    private const string Label = "アイテムショップ購入";
    private const string BackgroundTable = "user_background_image_by_id";
    private const string SuitTable = "user_suit_item_by_id";
    private const int SuitPremiereTicket = 151;
    private static readonly ImmutableArray<string> AllTickets = ["free_suit_premiere_ticket", "google_suit_premiere_ticket", "apple_suit_premiere_ticket"];
    private static readonly ImmutableArray<string> PaidTickets = ["google_suit_premiere_ticket", "apple_suit_premiere_ticket"];

    private PaidShop Days => new(master.ConstantInt(MasterRules.AppDateOffsetSecs));

    /// <summary>The end of the sale: the end of this game day for a product that ends today; none otherwise.</summary>
    public long? SaleEnd(MedalShopProductFact product) => product.EndsToday ? Days.NextGameDay(now) : null;

    /// <summary>The purchases left of a limited product in its period; none for one without a limit.</summary>
    public int? Remaining(MedalShopProductFact product)
    {
        if (product.Limit == ShopLimit.None)
            return null;
        var day = Days;
        var period = day.Period(product.Limit, now);
        var bought = player.RowsOf(ServerTables.MedalShopPurchase).Select(row => row.Row)
            .Where(row => row["product_id"]!.GetValue<int>() == product.Id && day.Period(product.Limit, row["at"]!.GetValue<long>()) == period)
            .Sum(row => row["count"]!.GetValue<int>());
        return Math.Max(product.LimitAmount - bought, 0);
    }

    /// <summary>Takes the price of the units, gives what they hold and records the purchase.</summary>
    /// <exception cref="Protocol.BadRequestException">The sale ended, too few are left, the funds do not cover it, a holding would pass its cap, or a picture or suit is owned already; nothing changed.</exception>
    public void Buy(MedalShopProductFact product, int count)
    {
        Check.Holds(count >= 1 && count <= master.ConstantInt(MasterRules.ItemShopBulkBuyMaxAmount), $"A purchase of {count} units is outside 1 to the bulk maximum.");
        Check.Holds(SaleEnd(product) is not { } end || now < end, $"The sale of product {product.Id} ended.");
        Check.Holds(Remaining(product) is not { } left || left >= count, $"Fewer than {count} of product {product.Id} are left.");
        foreach (var content in product.Contents)
            CheckRoom(content, count);
        Pay(product, (long)product.Price * count);
        foreach (var content in product.Contents)
            Give(content, count);
        player.Put(new StoredRow(ServerTables.MedalShopPurchase, player.NextKey(ServerTables.MedalShopPurchase), new JsonObject
        {
            ["product_id"] = product.Id,
            ["count"] = count,
            ["at"] = now,
        }));
        player.SaveStatus();
    }

    private void CheckRoom(ShopContentFact content, int count)
    {
        var id = content.ItemId ?? 0;
        switch (content.ItemType)
        {
            case MedalShopFacts.ItemTypeBackgroundImage:
                Check.Holds(count == 1 && player.Find(BackgroundTable, id) is null, $"The background {id} is owned already or bought more than once.");
                break;
            case MedalShopFacts.ItemTypeSuitItem:
                Check.Holds(count == 1 && player.Find(SuitTable, id) is null, $"The suit {id} is owned already or bought more than once.");
                break;
            default:
                if (HoldingCaps.Of(master, content.ItemType) is { } cap)
                    Check.Holds(HeldItems.Amount(player, content.ItemType, id) + ((long)content.Amount * count) <= cap, $"Item {id} of type {content.ItemType} would pass its cap of {cap}.");
                break;
        }
    }

    private void Pay(MedalShopProductFact product, long price)
    {
        switch (product.BuyType)
        {
            case MedalShopFacts.BuyTypeMedal:
                Check.Covers(HeldItems.Amount(player, HeldItems.Medal, product.PayId), price, $"medals of type {product.PayId}");
                HeldItems.Add(player, HeldItems.Medal, product.PayId, -price);
                break;
            case MedalShopFacts.BuyTypeContentUnlock:
                Check.Covers(HeldItems.Amount(player, HeldItems.ContentUnlock, product.PayId), price, $"content-unlock item {product.PayId}");
                HeldItems.Add(player, HeldItems.ContentUnlock, product.PayId, -price);
                break;
            case MedalShopFacts.BuyTypeCollect:
                Check.Covers(HeldItems.Amount(player, MedalShopFacts.ItemTypeCollect, product.PayId), price, $"collect item {product.PayId}");
                HeldItems.Add(player, MedalShopFacts.ItemTypeCollect, product.PayId, -price);
                break;
            case MedalShopFacts.BuyTypeSuitPremiereTicket:
                StatusPurses.Pay(player.Status, AllTickets, price, "suit premiere tickets");
                player.Record(new CurrencyMovement(SuitPremiereTicket, null, Label, -price, now));
                break;
            case MedalShopFacts.BuyTypeBillingSuitPremiereTicket:
                StatusPurses.Pay(player.Status, PaidTickets, price, "paid suit premiere tickets");
                player.Record(new CurrencyMovement(SuitPremiereTicket, null, Label, -price, now));
                break;
            default:
                throw new InvalidDataException($"The item shop takes no buy type {product.BuyType}.");
        }
    }

    private void Give(ShopContentFact content, int count)
    {
        var id = content.ItemId ?? 0;
        switch (content.ItemType)
        {
            case MedalShopFacts.ItemTypeBackgroundImage:
                player.Put(new StoredRow(BackgroundTable, id, new JsonObject { ["background_image_id"] = id, ["acquired_at"] = now }));
                break;
            case MedalShopFacts.ItemTypeSuitItem:
                player.Put(new StoredRow(SuitTable, id, new JsonObject { ["card_suit_item_master_id"] = id, ["last_took_off_suit_at"] = null, ["acquired_at"] = now }));
                break;
            default:
                HeldItems.Add(player, content.ItemType, id, (long)content.Amount * count);
                break;
        }
    }
}
