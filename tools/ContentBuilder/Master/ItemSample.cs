/*
 * Builds the settings table of the item list and the texts shown with it. SettingsItemList walks
 * the values of ItemType, asks Ids which ids each type needs, and adds a tab from Tab and a
 * display rule from Display. Ids reads from tables that are already built, so those have to exist
 * before the settings table is made. Texts is independent of this and returns new dictionaries by
 * tag on each call.
 */
using Tolvane.DM.Dbapi;

namespace ContentBuilder.Master;

/// <summary>The item list's texts: its rows' names and details, the support items' and the history's lines, and the titles.</summary>
public static class ItemSample
{
    /// <summary>The item types whose list sections take one settings row per id, with the table holding the ids.</summary>
    private static readonly Dictionary<ItemType, string> PerIdTables = new()
    {
        [ItemType.ContentUnlock] = "m_content_unlock_item",
        [ItemType.CrownSetItem] = "m_crown_item",
        [ItemType.CardExp] = "m_card_exp_item",
        [ItemType.GachaPoint] = "m_gacha_point",
        [ItemType.Collect] = "m_collect_item",
        [ItemType.SupportItem] = "m_support_item",
        [ItemType.LiveUnlock] = "m_live_unlock_item_info",
    };

    /// <summary>
    /// The item list's settings: a row per id for the sections that take ids (the bailout tickets by their item ids 1 to
    /// 3), one row of id 0 for every other type, over the four tabs in type order.
    /// </summary>
    public static MasterTable SettingsItemList(IReadOnlyList<MasterTable> tables)
    {
        // The query below is lazy and runs only when the rows are spread into the result, so this
        // check reports a null argument up front and by its own name.
        ArgumentNullException.ThrowIfNull(tables);
        // Enum.GetValues returns the types ordered by numeric value, and k counts across all
        // types, so the fourth value runs from 1 without gaps over the whole table. The three
        // bailout tickets therefore get three consecutive numbers. Adding an id to an early type
        // shifts the number of each later row.
        var rows = Enum.GetValues<ItemType>().SelectMany(type => Ids(type, tables).Select(id => (type, id)))
            .Select((entry, k) => new object?[] { entry.type, entry.id, Tab(entry.type), k + 1, Display(entry.type) });
        return new("m_settings_item_list", CardSchema.SettingsItemList, [.. rows]);
    }

    /// <summary>
    /// Single throws unless exactly one table has the name, so the caller must pass all the tables
    /// named in PerIdTables. The id is taken from the first column of each row, which therefore has
    /// to stay first. A listed table without rows gives its type no settings row, whereas an
    /// unlisted type gets one row of id 0.
    /// </summary>
    private static IEnumerable<int> Ids(ItemType type, IReadOnlyList<MasterTable> tables) =>
        type == ItemType.GachaBailoutTicket ? [1, 2, 3]
        : PerIdTables.TryGetValue(type, out var name) ? tables.Single(table => table.Name == name).Rows.Select(row => Convert.ToInt32(row[0], System.Globalization.CultureInfo.InvariantCulture))
        : [0];

    /// <summary>
    /// Format parts need typed arguments: {0}:{1:00}:{2:00} with 1, 5 and 9 gives 1:05:09, and
    /// {0:N0} with 12000 gives 12,000 under the invariant culture. The coin's name comes from
    /// ShopFacts, so it follows a change made there. Keys are matched exactly, so spellings such as
    /// suport and Discription must agree with the lookup.
    /// </summary>
    public static Dictionary<string, Dictionary<string, string>> Texts() => new()
    {
        ["item"] = new()
        {
            ["item_name_sns_coin"] = SampleFacts.ShopFacts.SnsCoinName,
            ["item_detail_sns_coin"] = "ガシャやライブの続行に使えます",
            ["item_name_event_point"] = "イベントポイント",
            ["item_detail_event_point"] = "イベントで集めたポイント",
            ["item_name_event_rally_point"] = "ラリーポイント",
            ["item_detail_event_rally_point"] = "ラリーで集めたポイント",
            ["item_name_event_rally_ticket"] = "ラリーチケット",
            ["item_detail_event_rally_ticket"] = "ラリーに挑戦できます",
            ["item_name_event_map_point"] = "マップポイント",
            ["item_detail_event_map_point"] = "マップで集めたポイント",
            ["item_name_main_story_ticket"] = "メインストーリーチケット",
            ["item_detail_main_story_ticket"] = "メインストーリーを解放できます",
            ["item_name_event_story_ticket"] = "イベントストーリーチケット",
            ["item_detail_event_story_ticket"] = "イベントストーリーを解放できます",
            ["item_name_battle_point"] = "バトルポイント",
            ["item_detail_battle_point"] = "スコアバトルで集めたポイント",
            ["item_name_suit_premiere_ticket"] = "衣装プレミアチケット",
            ["item_detail_suit_premiere_ticket"] = "衣装と交換できます",
            ["item_name_gacha_bailout_ticket_former_half"] = "救済チケット（前半）",
            ["item_detail_gacha_bailout_ticket_former_half"] = "前半の救済と交換できます",
            ["item_name_gacha_bailout_ticket_latter_half"] = "救済チケット（後半）",
            ["item_detail_gacha_bailout_ticket_latter_half"] = "後半の救済と交換できます",
            ["item_name_gacha_bailout_ticket_reserve"] = "救済チケット（予備）",
            ["item_detail_gacha_bailout_ticket_reserve"] = "予備の救済と交換できます",
            ["memorial_bangle_point"] = "メモリアルバングルポイント",
            ["memorial_bangle_point_detail"] = "メモリアルバングルと交換できます",
        },
        ["item_list"] = new()
        {
            ["item_list_deactivated_at"] = "{0:yyyy/MM/dd HH:mm}まで",
            ["item_list_support_item_cell_expiration_date"] = "有効期限 {0:yyyy/MM/dd HH:mm}",
            ["item_list_support_item_cell_remaining_time"] = "効果時間 {0}:{1:00}:{2:00}",
            ["item_list_support_item_cell_remaining_count_time"] = "残り {0}:{1:00}:{2:00}",
            ["item_list_suport_item_should_use_confirm_title"] = "サポートアイテムを使用しますか？",
            ["item_list_suport_item_should_use_confirm_fail_title"] = "使用できませんでした",
            ["item_list_suport_item_should_use_confirm_fail_message"] = "このサポートアイテムは今は使用できません。",
        },
        ["history"] = new()
        {
            ["history_info"] = "{0}{1}の直近の増減です",
            ["history_item_unit_text_item_unit"] = "{0:N0}{1}",
            ["history_item_unit_text_item_name_unit"] = "{0}{1:N0}{2}",
            ["history_item_unit_text_free_item"] = "無償{0}",
            ["history_item_unit_text_billing_item"] = "有償{0}",
            ["history_item_unit_text_billing_item_balance"] = "{0}{1}の残高",
        },
        ["settings"] = new()
        {
            ["ui_View_Settings_DialogItem_UserItemListDialogItem_1"] = "アイテム一覧",
            ["ui_View_Settings_DialogItem_VirtualMoneyHistoryDialogItem_1"] = "{0}{1}の履歴",
        },
        ["support_item_status"] = new()
        {
            ["ui_View_SupportItemStatus_Item_Unused_Label"] = "サポートアイテム",
            ["ui_View_SupportItemStatus_Item_Unused_Discription"] = "使用中のアイテムはありません",
            ["ui_View_SupportItemStatus_Item_Used_Label"] = "サポートアイテム使用中",
            ["ui_View_SupportItemStatus_Item_Used_Discription"] = "残り {0}:{1:00}:{2:00}",
        },
    };

    /// <summary>
    /// A type not named here goes to the Other tab, including one newly added to the enum. The tab
    /// does not affect the row order, which follows the type.
    /// </summary>
    private static ItemListTabType Tab(ItemType type) => type switch
    {
        ItemType.SnsCoin or ItemType.GachaPoint or ItemType.GachaPointSubscription or ItemType.SuitPremiereTicket or ItemType.GachaBailoutTicket => ItemListTabType.Billing,
        ItemType.ContentUnlock or ItemType.CardExp or ItemType.CrownSetItem or ItemType.Medal => ItemListTabType.Nurture,
        ItemType.SupportItem or ItemType.LivePoint => ItemListTabType.Support,
        _ => ItemListTabType.Other,
    };

    /// <summary>
    /// Chosen independently of the tab: GachaPoint and GachaPointSubscription share the Billing
    /// tab, yet the first is Always and the second falls through to HaveAmount. Hide does not drop
    /// a type from the table; Card still gets its row of id 0 and uses up a number.
    /// </summary>
    private static ItemDisplayType Display(ItemType type) => type switch
    {
        ItemType.SnsCoin or ItemType.GachaPoint => ItemDisplayType.Always,
        ItemType.Card or ItemType.GroupCard or ItemType.SelectableReward or ItemType.Story => ItemDisplayType.Hide,
        ItemType.EventMarathonPoint or ItemType.EventScoreBattlePoint => ItemDisplayType.EventOpen,
        ItemType.EventRallyPoint or ItemType.EventRallyMoney or ItemType.EventRallyTicket or ItemType.EventScoreBattleTicket => ItemDisplayType.EventOpenHaveAmount,
        _ => ItemDisplayType.HaveAmount,
    };
}
