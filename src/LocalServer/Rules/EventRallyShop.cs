using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Storage;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Rules;

/// <summary>
/// The rally shop's rules over the catalogue of <see cref="EventRallyFacts"/>: the purchases left per player, the
/// sale's end, the points that unlock a product, the money paid and what a purchase gives. Stories and rally tickets
/// are given at once, the rest goes to the present box. Every check runs before anything changes.
/// </summary>
internal sealed class EventRallyShop(MasterRules master, PlayerState player, IStoreTransaction store, RallyRule rally, long now)
{
    /// <summary>The player's rally purchases: rally, product and count.</summary>
    public const string PurchaseTable = "server_event_rally_purchase";

    private const string StoryTable = "user_story_event_rally_by_id";

    private readonly EventRallyProgress _progress = new(player, rally);

    /// <summary>The purchases left of a limited product; none for one without a limit.</summary>
    public int? Remaining(EventRallyFacts.Product product) => product.LimitAmount is { } limit
        ? Math.Max(limit - player.RowsOf(PurchaseTable).Select(row => row.Row)
            .Where(row => row["event_rally_id"]!.GetValue<int>() == rally.Id && row["product_id"]!.GetValue<int>() == product.Id)
            .Sum(row => row["count"]!.GetValue<int>()), 0)
        : null;

    /// <summary>The end of a product's sale; none when it ends with the rally.</summary>
    public long? SaleEnd(EventRallyFacts.Product product) => product.EndsBeforeRallyEnd is { } before ? rally.EndAt - before : null;

    /// <summary>The products as the list answers them, with what is left for the player.</summary>
    public JsonArray List() => new([.. EventRallyFacts.Products.Select(product => (JsonNode)new JsonObject
    {
        ["id"] = product.Id,
        ["name"] = product.Name,
        ["shop_display_name"] = product.Name,
        ["thumbnail_asset_path"] = product.ThumbnailAssetPath,
        ["price"] = product.Price,
        ["sale_end_time"] = SaleEnd(product),
        ["limit_amount"] = product.LimitAmount,
        ["limited_remaining_amount"] = Remaining(product),
        ["unlock_point"] = product.UnlockPoint,
        ["contents"] = new JsonArray([.. product.Contents.Select(content => (JsonNode)new JsonObject
        {
            ["name"] = content.Name,
            ["item_type"] = content.ItemType,
            ["item_id"] = content.ItemId,
            ["item_grade"] = content.Grade,
            ["amount"] = content.Amount,
            ["is_paid"] = true,
        })]),
    })]);

    /// <summary>Takes the price of the units, gives what they hold and records the purchase.</summary>
    /// <exception cref="Protocol.BadRequestException">
    /// The count is outside 1 to the bulk maximum or above what is left, the points do not unlock the product, its
    /// sale ended, the money does not cover it, the present box lacks room or the story is unlocked already; nothing changed.
    /// </exception>
    public void Buy(EventRallyFacts.Product product, int count)
    {
        Check.Holds(count >= 1 && count <= master.ConstantInt(MasterRules.EventRallyShopBulkBuyMaxAmount), $"A purchase of {count} units is outside 1 to the bulk maximum.");
        Check.Holds(Remaining(product) is not { } left || left >= count, $"Fewer than {count} of product {product.Id} are left.");
        Check.Holds(_progress.Point >= product.UnlockPoint, $"The product {product.Id} unlocks at {product.UnlockPoint} rally points.");
        Check.Holds(SaleEnd(product) is not { } end || now < end, $"The sale of product {product.Id} ended.");
        var price = (long)product.Price * count;
        Check.Covers(_progress.Money, price, "rally money");
        var boxed = product.Contents.Where(content => !IsGivenAtOnce(content)).ToList();
        if (boxed.Count > 0)
        {
            var presents = store.CountPresents(player.UserId, now);
            Check.Holds(presents + ((long)boxed.Count * count) <= master.ConstantInt(MasterRules.MaxPresentsCount), $"The present box holds {presents} presents and has no room for more.");
        }
        foreach (var content in product.Contents.Where(content => content.ItemType == EventRallyFacts.ItemTypeStory))
            Check.Holds(count == 1 && player.Find(StoryTable, content.ItemId ?? 0) is null, $"The story {content.ItemId} is unlocked already or bought more than once.");

        _progress.Add("money", -price);
        foreach (var content in product.Contents)
            Give(content, count);
        player.Put(new StoredRow(PurchaseTable, player.NextKey(PurchaseTable), new JsonObject
        {
            ["event_rally_id"] = rally.Id,
            ["product_id"] = product.Id,
            ["count"] = count,
            ["at"] = now,
        }));
        player.SaveStatus();
    }

    private static bool IsGivenAtOnce(EventRallyFacts.Content content) => content.ItemType is EventRallyFacts.ItemTypeStory or EventRallyFacts.ItemTypeRallyTicket;

    private void Give(EventRallyFacts.Content content, int count)
    {
        switch (content.ItemType)
        {
            case EventRallyFacts.ItemTypeStory:
                player.Put(new StoredRow(StoryTable, content.ItemId ?? 0, new JsonObject { ["read_at"] = null, ["full_voice_read_at"] = null, ["user_selectable_unlock_at"] = null, ["user_selectable_read_at"] = null }));
                break;
            case EventRallyFacts.ItemTypeRallyTicket:
                _progress.Add("ticket", (long)content.Amount * count);
                break;
            default:
                for (var unit = 0; unit < count; unit++)
                {
                    store.AddPresent(player.UserId, new StoredPresent(
                        content.ItemType, content.ItemId, content.Grade, content.Amount, PresentFacts.RouteShopEventRally, null, rally.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), now, null));
                }
                break;
        }
    }
}
