using System.Text.Json.Nodes;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Endpoints.Idol;

/// <summary>
/// The sample's valentine gift event: its period with its valentine day (1 to 14 February of the server's year, the 14th
/// the day, or where a test placed it), each idol's gift item and sticker, the gifts the player gave, and its wire form.
/// </summary>
/// <remarks>Thread-safe: tests place the event while requests are served.</remarks>
internal sealed class ValentineEvent
{
    private const int ItemTypeSticker = 107;

    private readonly Lock _gate = new();
    private ValentinePeriod? _placed;

    /// <summary>Places the event's period and day, or gives it back its yearly one with null.</summary>
    public void Place(ValentinePeriod? period)
    {
        lock (_gate)
        {
            _placed = period;
        }
    }

    /// <summary>The period that holds the time, or null when the event does not run then.</summary>
    public ValentinePeriod? Running(long now)
    {
        ValentinePeriod? placed;
        lock (_gate)
        {
            placed = _placed;
        }

        var period = placed ?? Yearly(now);
        return period.StartAt <= now && now < period.EndAt ? period : null;
    }

    public static LocalServer.Content.RewardItem Sticker(int idolId) => new(ItemTypeSticker, ValentineFacts.StickerId(idolId), 1);

    public static bool IsGiven(PlayerState player, int idolId) => player.Find(ServerTables.ValentineGiftGiven, idolId) is not null;

    public static void MarkGiven(PlayerState player, int idolId, int amount, long now) =>
        player.Put(new Storage.StoredRow(ServerTables.ValentineGiftGiven, idolId, new JsonObject { ["amount"] = amount, ["received_at"] = now }));

    /// <summary>Puts the running event into the home answer; outside the period it leaves it out.</summary>
    public void Apply(JsonObject home, PlayerState player, IEnumerable<int> idolIds, long now)
    {
        if (Running(now) is not { } period)
            return;
        var idols = idolIds.ToList();
        home["valentine_gift_event"] = new JsonObject
        {
            ["id"] = ValentineFacts.GiftEventId,
            ["start_at"] = period.StartAt,
            ["end_at"] = period.EndAt,
            ["valentine_day_start_at"] = period.DayStartAt,
            ["valentine_day_end_at"] = period.DayEndAt,
            ["gift_item"] = null,
            ["reward_items"] = Flat(idols, idol => Item(Sticker(idol))),
            ["received_gifts"] = ReceivedGifts(player, idols),
            ["rule_notice_item"] = Shop.ShopProductJson.Notice(ValentineFacts.RuleNoticeId, "バレンタインのルール"),
            ["valentine_day_rule_notice_item"] = Shop.ShopProductJson.Notice(ValentineFacts.ValentineDayRuleNoticeId, "バレンタイン当日のルール"),
            ["entrance_banner_asset_path"] = ValentineFacts.EntranceBannerPath,
            ["entrance_button_asset_path"] = ValentineFacts.EntranceButtonPath,
        };
    }

    /// <summary>Every idol's received gift as the wire's flat map: an idol not yet given a gift counts 0.</summary>
    public static JsonArray ReceivedGifts(PlayerState player, IEnumerable<int> idolIds) => Flat(idolIds, idol => player.Find(ServerTables.ValentineGiftGiven, idol) is { } given
        ? new JsonObject { ["amount"] = given["amount"]!.GetValue<int>(), ["received_at"] = given["received_at"]!.GetValue<long>() }
        : new JsonObject { ["amount"] = 0, ["received_at"] = null });

    private static ValentinePeriod Yearly(long now)
    {
        var (startAt, endAt, dayStartAt) = ValentineFacts.Period(now);
        return new ValentinePeriod(startAt, endAt, dayStartAt, endAt);
    }

    private static JsonArray Flat(IEnumerable<int> idolIds, Func<int, JsonNode> value) =>
        new([.. idolIds.SelectMany(idol => new JsonNode?[] { idol, value(idol) })]);

    private static JsonObject Item(LocalServer.Content.RewardItem item) => new()
    {
        ["item_type"] = item.ItemType,
        ["item_id"] = item.ItemId,
        ["grade"] = null,
        ["amount"] = item.Amount,
    };
}

/// <summary>The valentine event's period and its valentine day, Unix seconds with exclusive ends.</summary>
internal sealed record ValentinePeriod(long StartAt, long EndAt, long DayStartAt, long DayEndAt);
