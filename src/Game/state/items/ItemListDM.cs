/*
 * Builds the rows of one item list tab from the settings table, the master tables and the player's
 * amounts. GetUserItemList creates one ItemListBuild, which holds the tab, the time and the rows
 * so far, and offers it the item types in turn through AddPerId, AddEvents, AddSingle or the
 * helpers for gacha points, bailout tickets and support items. A type without settings rows on the
 * tab adds nothing. All these paths end in Add, which applies the display rule, caps the amount
 * and calls the delegate that creates the row. Sorted comes last, because it copies out only what
 * has been added by then.
 */
using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The item list: per tab, what the player holds, as the settings table orders and filters it.</summary>
/// <remarks>Main thread only. It keeps no state: every build reads the master tables, the user model and the server time afresh.</remarks>
public static partial class ItemListDM
{
    /// <summary>
    /// Serves the error messages; the queries go through SettingsItemListMaster, so changing this
    /// name does not change which table is read.
    /// </summary>
    private const string SettingsTable = "m_settings_item_list";

    /// <summary>The rows of the tab in display order; a tab without settings rows is empty.</summary>
    /// <exception cref="InvalidOperationException">The server clock is not known yet, or the settings or support item tables are inconsistent.</exception>
    public static List<IUserItem> GetUserItemList(ItemListTabType tab)
    {
        // One reading of the clock serves all SQL filters of the build, so they agree on what is
        // in force. The event display rules take their own reading when Add calls them.
        var build = new ItemListBuild(tab, Wendrel.Clock.RequireTimestamp());
        // The order of these calls matters where two rows have the same display priority, because
        // the final sort keeps them in the order they were added. The candidates are selected
        // before AddPerId looks at the settings, so the table is read even when the tab does not
        // show the type.
        build.AddPerId(ItemType.ContentUnlock, ContentUnlockItemMaster.Select(string.Empty), row => row.Id, row => ItemDM.GetItemAmount(ItemType.ContentUnlock, row.Id), MConstant.DisplayMaxContentUnlock, row => Plain(row.Name, row.ThumbnailAssetPath, row.Description));
        if (CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.CrownChallengeEasing))
        {
            build.AddPerId(ItemType.CrownSetItem, CrownItemMaster.Select(string.Empty), row => row.Id, row => ItemDM.GetItemAmount(ItemType.CrownSetItem, row.Id), MConstant.DisplayMaxCrownSetItem, row => Plain(row.Name, row.ThumbnailAssetPath, row.Description));
        }

        build.AddPerId(ItemType.CardExp, CardExpItemMaster.Select(string.Empty), row => row.Id, row => ItemDM.GetItemAmount(ItemType.CardExp, row.Id), MConstant.DisplayMaxCardExp, row => Plain(row.Name, row.ThumnailAssetPath, row.Description));
        build.AddEvents(ItemType.EventMarathonPoint, EventDM.EventMarathonMasterRows, row => (row.Id, row.EndAt), MConstant.DisplayMaxEventPoint, (_, date) => Plain(Text("item_name_event_point"), MConstant.EventMarathonPointThumbnailAssetPath, Text("item_detail_event_point"), date));
        build.AddEvents(ItemType.EventRallyPoint, EventDM.EventRallyMasterRows, row => (row.Id, row.EndAt), MConstant.DisplayMaxEventRallyPoint, (_, date) => Plain(Text("item_name_event_rally_point"), MConstant.EventRallyPointDefaultThumbnailAssetPath, Text("item_detail_event_rally_point"), date));
        // The event's name and description are text keys and pass through Text, while its
        // thumbnail is a path. Each falls back to its default separately when null or empty.
        build.AddEvents(ItemType.EventRallyMoney, EventDM.EventRallyMasterRows, row => (row.Id, row.EndAt), MConstant.DisplayMaxCollectionPoint, (row, date) => Plain(
            Text(NonEmpty(row.MoneyItemName) ?? "item_name_event_rally_money_default"),
            NonEmpty(row.MoneyThumbnailAssetPath) ?? MConstant.EventRallyMoneyDefaultThumbnailAssetPath,
            Text(NonEmpty(row.MoneyItemDescription) ?? "item_detail_event_rally_money_default"),
            date));
        // Tickets run until CloseAt, not EndAt as the other rally rows do, and that instant drives
        // both the date and the open check. The null cap shows the held amount in full.
        build.AddEvents(ItemType.EventRallyTicket, EventDM.EventRallyMasterRows, row => (row.Id, row.CloseAt), null, (_, date) => Plain(Text("item_name_event_rally_ticket"), MConstant.EventRallyTicketDefaultThumbnailAssetPath, Text("item_detail_event_rally_ticket"), date));
        build.AddEvents(ItemType.EventMapPoint, EventDM.EventMapMasterRows, row => (row.Id, row.EndAt), MConstant.DisplayMaxEventMapPoint, (_, date) => Plain(Text("item_name_event_map_point"), MConstant.EventMapPointDefaultThumbnailAssetPath, Text("item_detail_event_map_point"), date));
        build.AddSingle(ItemType.StoryMainPoint, UserDM.StoryMainPoint, MConstant.DisplayMaxStoryMainPoint, string.Empty, (shown, isMax, date) => new UserItem(Text("item_name_main_story_ticket"), MConstant.StoryMainPointThumbnailAssetPath, Text("item_detail_main_story_ticket"), shown, date, isMax));
        build.AddSingle(ItemType.StoryEventPoint, UserDM.StoryEventPoint, MConstant.DisplayMaxStoryEventPoint, string.Empty, (shown, isMax, date) => new UserItem(Text("item_name_event_story_ticket"), MConstant.StoryEventPointThumbnailAssetPath, Text("item_detail_event_story_ticket"), shown, date, isMax));
        // Only the total is capped; the paid and free parts are passed as held, so they can add up
        // to more than the amount shown.
        build.AddSingle(ItemType.SnsCoin, UserDM.SnsCoin, MConstant.DisplayMaxSnsCoin, string.Empty, (shown, isMax, date) => new BillingUserItem(
            ItemType.SnsCoin, null, Text("item_name_sns_coin"), MConstant.SnsCoinThumbnailAssetPath, Text(MConstant.SnsCoinInlineImageTagDicKey), Text("item_detail_sns_coin"),
            shown, date, UserDM.BillingSnsCoin, UserDM.FreeSnsCoin, ItemDM.GetItemUnit(ItemType.SnsCoin, null), isMax));
        AddGachaPoints(build);
        // Without a cap the amount is shown in full and never marked as the maximum. The date is
        // only text here: AddSingle passes no expiry, so the period does not hide the row.
        build.AddSingle(ItemType.MemorialBanglePoint, UserDM.MemorialBanglePoint, null, DateText(WendrelDM.TimeDM.ToLocalTime(UserDM.MemorialBanglePeriod)), (shown, isMax, date) => new UserItem(Text("memorial_bangle_point"), MConstant.MemorialBangleThumbnailAssetPath, Text("memorial_bangle_point_detail"), shown, date, isMax));
        // A null bound is open and both bounds are inclusive: at time 1000, a row activated at
        // 1000 or deactivated at 1000 is still selected. The end date is not handed on as an
        // expiry, so this filter alone applies it, and a settings row with an EventOpen display
        // type would hide the item.
        build.AddPerId(ItemType.Collect, CollectItemMaster.Select(build.Tail("WHERE (activated_at IS NULL OR activated_at <= {0}) AND (deactivated_at IS NULL OR deactivated_at >= {0})")), row => row.Id, row => ItemDM.GetItemAmount(ItemType.Collect, row.Id), MConstant.DisplayMaxCollectItem, row => Plain(row.Name, row.ThumbnailAssetPath, row.Description, OptionalDate(row.DeactivatedAt)));
        build.AddEvents(ItemType.EventScoreBattlePoint, EventDM.EventScoreBattleMasterRows, row => (row.Id, row.EndAt), MConstant.DisplayMaxEventRallyPoint, (_, date) => Plain(Text("item_name_battle_point"), MConstant.EventScoreBattlePointThumbnailAssetPath, Text("item_detail_battle_point"), date));
        build.AddSingle(ItemType.SuitPremiereTicket, UserDM.SuitPremiereTicket, MConstant.DisplayMaxSuitPremiereTicket, string.Empty, (shown, isMax, date) => new BillingUserItem(
            ItemType.SuitPremiereTicket, null, Text("item_name_suit_premiere_ticket"), MConstant.SuitPremiereTicketDefaultThumbnailAssetPath, Text(MConstant.SuitPremiereTicketItemListInlineImageTagDicKey), Text("item_detail_suit_premiere_ticket"),
            shown, date, UserDM.BillingSuitPremiereTicket, UserDM.FreeSuitPremiereTicket, ItemDM.GetItemUnit(ItemType.SuitPremiereTicket, null), isMax));
        AddBailoutTickets(build);
        AddSupportItems(build);
        build.AddPerId(ItemType.LiveUnlock, LiveUnlockItemInfoMaster.Select(string.Empty), row => row.Id, row => ItemDM.GetItemAmount(ItemType.LiveUnlock, row.Id), MConstant.DisplayMaxLiveUnlockItem, row => Plain(row.Name, row.ThumbnailAssetPath, row.Description));
        return build.Sorted();
    }

    /// <summary>The settings rows of the item type on the tab, by item id.</summary>
    /// <exception cref="InvalidOperationException">Two rows name the same item id.</exception>
    public static Dictionary<int, SettingsItemListMaster.Row> GetSettingsItems(ItemType itemType, ItemListTabType tab)
    {
        // An empty result is normal and tells the callers that the tab does not show this type.
        var items = new Dictionary<int, SettingsItemListMaster.Row>();
        foreach (var row in SettingsItemListMaster.Select("WHERE item_type = ? AND item_list_tab_type = ?", itemType, tab))
        {
            // TryAdd reports a repeated item id without throwing, so the error can name the type,
            // id and tab to correct in the data.
            if (!items.TryAdd(row.ItemId, row))
            {
                throw new InvalidOperationException($"{SettingsTable} has two rows of item type {itemType} and item id {row.ItemId} on the tab {tab}.");
            }
        }

        return items;
    }

    private static void AddGachaPoints(ItemListBuild build)
    {
        // Paid points are not filtered by deactivated_at: they stay listed after that instant,
        // with the date still shown. Only a display start in the future keeps them out.
        var paid = GachaPointMaster.Select(build.Tail("WHERE is_billing = 1 AND (item_list_display_start_at IS NULL OR item_list_display_start_at <= {0})"));
        build.AddPerId(ItemType.GachaPoint, paid, row => row.Id, row => ItemDM.GetItemAmount(ItemType.GachaPoint, row.Id), MConstant.DisplayMaxGachaPoint, row => (shown, isMax) =>
        {
            // A player without an entry gets 0 for both parts; whether such a row appears at all
            // is left to its display type.
            var entry = UserDM.UserGachaPointById.GetValueOrDefault(row.Id);
            return new BillingUserItem(
                ItemType.GachaPoint, row.Id, row.Name ?? string.Empty, row.ThumbnailAssetPath, row.InlineImageTag ?? string.Empty, row.Description ?? string.Empty,
                shown, OptionalDate(row.DeactivatedAt), entry?.BillingAmount ?? 0, entry?.FreeAmount ?? 0, ItemDM.GetItemUnit(ItemType.GachaPoint, row.Id), isMax);
        });
        // Free points, unlike paid ones, drop out once deactivated_at has passed. The is_billing
        // test keeps the two queries apart, so no point is listed twice.
        var free = GachaPointMaster.Select(build.Tail("WHERE is_billing = 0 AND (deactivated_at IS NULL OR deactivated_at >= {0}) AND (item_list_display_start_at IS NULL OR item_list_display_start_at <= {0})"));
        build.AddPerId(ItemType.GachaPoint, free, row => row.Id, row => ItemDM.GetItemAmount(ItemType.GachaPoint, row.Id), MConstant.DisplayMaxGachaPoint, row => Plain(row.Name, row.ThumbnailAssetPath, row.Description, OptionalDate(row.DeactivatedAt)));
    }

    /// <summary>The three bailout ticket kinds, each only when the player has an entry of it; the date is the expiry of its first period in force.</summary>
    private static void AddBailoutTickets(ItemListBuild build)
    {
        // Checked before the periods are read, which spares that query on tabs without bailout
        // tickets.
        var settings = build.Settings(ItemType.GachaBailoutTicket);
        if (settings.Count == 0)
        {
            return;
        }

        // Made a list because it is searched once for each ticket kind.
        var periods = GachaBailoutMaster.Select(build.Tail("WHERE start_at <= {0} AND expire_at >= {0}")).ToList();
        (int ItemId, BailoutShopProductCategory Kind, string Key, string Thumbnail, string TagKey)[] kinds =
        [
            (MConstant.FormerHalfBailoutTicketItemId, BailoutShopProductCategory.FormerHalf, "former_half", MConstant.GachaBailoutTicketFormerHalfThumbnailAssetPath, MConstant.GachaBailoutTicketFormerHalfInlineImageTagDicKey),
            (MConstant.LatterHalfBailoutTicketItemId, BailoutShopProductCategory.LatterHalf, "latter_half", MConstant.GachaBailoutTicketLatterHalfThumbnailAssetPath, MConstant.GachaBailoutTicketLatterHalfInlineImageTagDicKey),
            (MConstant.ReserveBailoutTicketItemId, BailoutShopProductCategory.Reserve, "reserve", MConstant.GachaBailoutTicketReserveThumbnailAssetPath, MConstant.GachaBailoutTicketReserveInlineImageTagDicKey),
        ];
        foreach (var kind in kinds)
        {
            // A missing entry skips the kind even if its display type is Always. An entry with
            // amount 0 passes, and the display type then decides.
            if (UserDM.UserBailoutTicketById.GetValueOrDefault(kind.ItemId) is not { } entry || !settings.TryGetValue(kind.ItemId, out var row))
            {
                continue;
            }

            // Without a period in force the ticket is still listed, only with an empty date.
            var period = periods.FirstOrDefault(period => period.BailoutTicket == kind.Kind);
            var date = period is null ? string.Empty : DateText(WendrelDM.TimeDM.ToLocalEndTime(period.ExpireAt));
            // The expiry is null although a date is shown, so the EventOpen display types would
            // hide these rows. The kind's key completes the text keys, as in
            // item_name_gacha_bailout_ticket_former_half.
            build.Add(row, entry.Amount, null, MConstant.DisplayMaxBailoutTicket, (shown, isMax) => new BillingUserItem(
                ItemType.GachaBailoutTicket, kind.ItemId, Text("item_name_gacha_bailout_ticket_" + kind.Key), kind.Thumbnail, Text(kind.TagKey), Text("item_detail_gacha_bailout_ticket_" + kind.Key),
                shown, date, entry.BillingAmount, entry.FreeAmount, ItemDM.GetItemUnit(ItemType.GachaBailoutTicket, null), isMax));
        }
    }

    private static void AddSupportItems(ItemListBuild build) =>
        build.AddPerId(ItemType.SupportItem, SupportItemMaster.Select(string.Empty), row => row.Id, row => ItemDM.GetItemAmount(ItemType.SupportItem, row.Id), MConstant.DisplayMaxSupportItem, row =>
        {
            // This runs for every support item with a settings row on the tab, before the display
            // rule is applied, so a missing info row stops the whole build even for an item that
            // would be hidden. The catalogue gives a placeholder in the same case.
            var info = SupportItemInfoMaster.Get(row.ItemInfoId)
                ?? throw new InvalidOperationException($"m_support_item_info has no row {row.ItemInfoId} for support item {row.Id} ({SettingsTable} item type {ItemType.SupportItem}, tab {build.Tab}).");
            var expiration = row.ExpiredAt is { } expiredAt
                ? LocaleDM.GetText("item_list", "item_list_support_item_cell_expiration_date", WendrelDM.TimeDM.ToLocalEndTime(expiredAt)) ?? string.Empty
                : string.Empty;
            // The effect time is split for display: 90,061 seconds become 25 hours, 1 minute and 1
            // second. The raw ExpiredAt goes along beside its text.
            return (shown, isMax) => new SupportUserItem(
                row.Id, info.Name ?? string.Empty, info.ThumbnailAssetPath, shown, info.Description ?? string.Empty, string.Empty, isMax,
                expiration, EffectTimeText(info.EffectValidTime), row.ExpiredAt, info.EffectType);
        }, row => row.ExpiredAt);

    /// <summary>The effect duration as hours, minutes and seconds; the hours keep the whole days.</summary>
    private static string EffectTimeText(int seconds) =>
        LocaleDM.GetText("item_list", "item_list_support_item_cell_remaining_time", seconds / 3600, seconds % 3600 / 60, seconds % 60) ?? string.Empty;

    /// <summary>
    /// Returns a delegate instead of a row because the capped amount and the maximum flag are known
    /// only inside Add, which calls it just for rows that pass the display rule.
    /// </summary>
    private static Func<int, bool, IUserItem> Plain(string? name, string thumbnail, string? detail, string date = "") =>
        (shown, isMax) => new UserItem(name ?? string.Empty, thumbnail, detail ?? string.Empty, shown, date, isMax);

    /// <summary>
    /// No instant means an empty text, not a date.
    /// </summary>
    private static string OptionalDate(long? instant) => instant is { } at ? DateText(WendrelDM.TimeDM.ToLocalEndTime(at)) : string.Empty;

    private static string DateText(DateTimeOffset time) => LocaleDM.GetText("item_list", "item_list_deactivated_at", time) ?? string.Empty;

    private static string Text(string key) => LocaleDM.GetText("item", key) ?? string.Empty;

    private static string? NonEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;

    /// <summary>One build of a tab: the time it was read at, the rows so far.</summary>
    private sealed class ItemListBuild(ItemListTabType tab, long now)
    {
        /// <summary>
        /// Holds rows in the order they were added, each with its priority; Add is the only writer.
        /// </summary>
        private readonly List<UserItemForSort> _rows = [];

        public ItemListTabType Tab { get; } = tab;

        /// <summary>
        /// Queries the table on each call and keeps nothing, so callers hold on to the result while
        /// they loop.
        /// </summary>
        public Dictionary<int, SettingsItemListMaster.Row> Settings(ItemType itemType) => GetSettingsItems(itemType, Tab);

        /// <summary>The SQL tail with the build's time in place of {0}.</summary>
        public string Tail(string format) => string.Format(CultureInfo.InvariantCulture, format, now);

        /// <summary>Rows keyed by their own id; candidates without a settings row are skipped.</summary>
        public void AddPerId<TRow>(ItemType itemType, IEnumerable<TRow> candidates, Func<TRow, int> id, Func<TRow, int> held, int? cap, Func<TRow, Func<int, bool, IUserItem>> make, Func<TRow, long?>? expiry = null)
        {
            // Keyed by item id, which is matched against the id of each candidate below.
            var settings = Settings(itemType);
            if (settings.Count == 0)
            {
                return;
            }

            foreach (var candidate in candidates)
            {
                if (settings.TryGetValue(id(candidate), out var row))
                {
                    // The expiry counts only for the EventOpen display types. Callers that give no
                    // expiry function pass null, and those types then hide the row.
                    Add(row, held(candidate), expiry?.Invoke(candidate), cap, make(candidate));
                }
            }
        }

        /// <summary>One row per event of the type, all under the settings row of item id 0, shown while the event is open.</summary>
        public void AddEvents<TEvent>(ItemType itemType, List<TEvent> events, Func<TEvent, (int Id, long Until)> key, int? cap, Func<TEvent, string, Func<int, bool, IUserItem>> make)
        {
            var settings = Settings(itemType);
            if (settings.Count == 0)
            {
                return;
            }

            // Fetched once before the loop, so a type with settings rows but none of id 0 throws
            // even when there are no events.
            var row = KeyZero(settings, itemType);
            foreach (var @event in events)
            {
                var (id, until) = key(@event);
                // The amount is looked up by event id, while display type and priority come from
                // the shared row. A closed event is dropped only if that row has an EventOpen
                // display type; with Always or HaveAmount the end instant is not looked at.
                Add(row, ItemDM.GetItemAmount(itemType, id), until, cap, make(@event, DateText(WendrelDM.TimeDM.ToLocalEndTime(until))));
            }
        }

        /// <summary>A row that stands for the whole type, under the settings row of item id 0.</summary>
        public void AddSingle(ItemType itemType, int held, int? cap, string date, Func<int, bool, string, IUserItem> make)
        {
            var settings = Settings(itemType);
            if (settings.Count > 0)
            {
                Add(KeyZero(settings, itemType), held, null, cap, (shown, isMax) => make(shown, isMax, date));
            }
        }

        public void Add(SettingsItemListMaster.Row settings, int held, long? expiry, int? cap, Func<int, bool, IUserItem> make)
        {
            // Tests the held amount before capping, and returns before make runs, so hidden rows
            // are never created.
            if (!IsItemDisplay(settings.DisplayType, held, expiry))
            {
                return;
            }

            // With a limit of 999, holding 1200 shows 999 and sets isMax, while holding exactly
            // 999 shows 999 without it. A null cap leaves the amount as it is.
            var (shown, isMax) = cap is { } limit ? (Math.Min(held, limit), held > limit) : (held, false);
            _rows.Add(new UserItemForSort(settings.DisplayPriority, make(shown, isMax)));
        }

        /// <summary>The rows by ascending display priority.</summary>
        public List<IUserItem> Sorted() => [.. _rows.OrderBy(row => row.DisplayPriority).Select(row => row.UserItem)];

        /// <summary>
        /// Called only once the type is known to have settings rows, so a missing id 0 means
        /// inconsistent data and throws instead of quietly dropping the type.
        /// </summary>
        private SettingsItemListMaster.Row KeyZero(Dictionary<int, SettingsItemListMaster.Row> settings, ItemType itemType) =>
            settings.GetValueOrDefault(0) ?? throw new InvalidOperationException($"{SettingsTable} has rows of item type {itemType} on the tab {Tab} but none of item id 0.");
    }
}
