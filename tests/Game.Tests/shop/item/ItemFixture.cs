/*
 * Supplies the master rows and texts that the item tests run on. Tables yields the rows table by
 * table, linked through small ids, and Texts answers a tag with pairs of text id and message. The
 * two depend on each other: a row stores a text as "item." plus a key, and that key has to be
 * listed in MasterTexts for Texts to return it under the "item" tag. Unknown tags give no texts.
 * Apart from the format strings and the "tag:" entries, a text is its own key, so tests can
 * compare names directly.
 */
using ContentBuilder.Master;
using Game.Tests.State;
using Tolvane.DM.Dbapi;

namespace Game.Tests.Shop.Item;

/// <summary>One row of every table the item catalogue reads, each id 7 unless a table needs more, and texts that show their key.</summary>
internal static class ItemFixture
{
    /// <summary>
    /// Tests name this id to reach the fixture's rows, so changing it changes the expected bailout,
    /// reward and catalogue cases that rely on 7.
    /// </summary>
    public const int Id = 7;

    /// <summary>
    /// Rows are plain arrays without column names, so the cells must keep the order and number of
    /// the columns in the schema beside them. The sequence is lazy, and a new enumeration builds
    /// new tables.
    /// </summary>
    public static IEnumerable<MasterTable> Tables()
    {
        yield return new("m_user_level", SystemSchema.UserLevel, [[1, 0, 100, 30, 200, 10]]);
        // The row for CrownChallengeEasing is what lets crown items appear in the item list. A
        // list test hands in this table without rows to see them vanish.
        yield return new("m_functional_restriction", LiveSchema.FunctionalRestriction,
            [[FunctionalRestriction.SupportItem, 0], [FunctionalRestriction.CrownChallengeEasing, 0]]);
        foreach (var sql in UserMasterTables.MasterDataStateTables)
        {
            // The table's name is the third word of its statement, as in "CREATE TABLE name". A
            // statement with more words before the name would give the wrong one. These tables
            // stay empty.
            yield return new(sql.Split(' ')[2], sql, []);
        }

        // The visible name, the inline tag and the detail are text keys made by T, whereas the
        // picture path is stored as it is.
        yield return new("m_content_unlock_item", CardSchema.ContentUnlockItem, [[Id, LiveAttribute.Attribute1, T("piece"), ItemRarity.Rare, "item/piece", T("<piece>"), 1, T("piece detail"), ContentUnlockItemType.Small, null]]);
        yield return new("m_card_exp_item", CardSchema.CardExpItem, [[Id, T("lesson"), ItemRarity.Premier, "item/lesson", T("<lesson>"), 100, 10, 0, T("lesson detail")]]);
        // The unit "pt" is part of the row, because each kind of gacha point can have its own.
        yield return new("m_gacha_point", CardSchema.GachaPoint, [[Id, T("point"), ItemRarity.Rare, T("point detail"), "item/point", T("<point>"), null, true, 500, null, T("pt"), null]]);
        yield return new("m_medal_type_setting", CardSchema.MedalTypeSetting, [[MedalType.Gold, T("gold"), "item/gold", T("<gold>"), ItemRarity.Rare]]);
        yield return new("m_sticker", LiveSchema.Sticker, [[Id, 1, T("sticker"), T("d"), 1, "a", null, null, null, "item/sticker", null, 0]]);
        yield return new("m_background_image", IdolSchema.BackgroundImage, [[Id, World.All, 1, T("background"), T("h"), "bg/a", "item/background", 1, null, null, null, null, null, 0]]);
        // Holds little more than the link from item 7 to info row 3, where the name, rarity,
        // picture and effect are kept.
        yield return new("m_support_item", CardSchema.SupportItem, [[Id, null, 3]]);
        // The effect time is 90061 seconds, chosen to be over a day: 25 hours, 1 minute and 1
        // second, which the list shows as 25:01:01.
        yield return new("m_support_item_info", CardSchema.SupportItemInfo, [[3, T("boost"), ItemRarity.Premier, "item/boost", T("<boost>"), T("<b>"), SupportItemEffectType.UserExpUpRate, 150, 90061, T("boost detail")]]);
        yield return new("m_crown_item", CardSchema.CrownItem, [[Id, ItemType.CrownSetItem, T("crown"), T("crown detail"), ItemRarity.Rare, "item/crown", T("<crown>"), CrownType.Silver, 1]]);
        // Carries two pictures. The catalogue shows "suit/card", so a mix-up with "suit/small"
        // would be noticed.
        yield return new("m_card_suit_item", CardSchema.CardSuitItem, [[Id, 1, 2, T("suit"), 1, "suit/small", "suit/card", 0]]);
        yield return new("m_live_unlock_item_info", LiveSchema.LiveUnlockItemInfo, [[Id, T("key"), ItemRarity.Normal, "item/key", T("<key>"), T("key detail")]]);
        yield return new("m_collect_item", CardSchema.CollectItem, [[Id, T("stamp"), T("stamp detail"), ItemRarity.Rare, "item/stamp", T("<stamp>"), null, null, false, false, T("st"), 1]]);
        yield return new("m_card_group", CardSchema.CardGroup, [[Id, CardRarity.Rare, LiveAttribute.Attribute1, T("group")]]);
        yield return new("m_card_group_image", CardSchema.CardGroupImage, [[Id, "group/small", "group/bg", "group/card", null, "group/card_small"]]);
        // The card has no item rarity itself. Its CardRarity.Rare has to match the key of the card
        // rarity setting row, which supplies the item rarity and the "R" text.
        yield return new("m_card", CardSchema.Card, [[Id, 1, 1, null, null, null, CardRarity.Rare, LiveAttribute.Attribute1, T("card"), null, true, 1, null, 0, null, 0]]);
        yield return new("m_card_image", CardSchema.CardImage, [[Id, CardImageStep.Step1, "card/small", "card/bg", "card/a", null, "card/s", "card/idol"]]);
        yield return new("m_card_rarity_setting", CardSchema.CardRaritySetting, [[CardRarity.Rare, ItemRarity.Rare, 5, 1, 1, 1, null, null, null, null, null, null, null, T("R"), 10, 10, T("<r>")]]);
        // Three selectable rewards, 7, 8 and 9, point to reward groups 4, 5 and 6.
        yield return new("m_selectable_reward", CardSchema.SelectableReward, [[Id, 4, T("m"), T("m"), T("m"), T("m")], [8, 5, T("m"), T("m"), T("m"), T("m")], [9, 6, T("m"), T("m"), T("m"), T("m")]]);
        // Rewards 8 and 9 both depend on 7, one having to differ from its choice and the other
        // having to match it.
        yield return new("m_selectable_reward_affect", CardSchema.SelectableRewardAffect, [[8, Id, SelectAffectType.DifferentOne], [9, Id, SelectAffectType.SameOne]]);
        // Groups 4 and 6 hold the same contents, 11 and 12, and group 5 adds 13. The order counts,
        // since a selectable reward is displayed by the first content of its group.
        yield return new("m_reward_group", CardSchema.RewardGroup, [[4, 11], [4, 12], [5, 11], [5, 12], [5, 13], [6, 11], [6, 12]]);
        // The last time, 1_700_086_400, is 2023-11-15 22:13:20 UTC. The item list prints it as
        // 22:13:19, one second earlier, as the last moment of validity.
        yield return new("m_gacha_bailout", CardSchema.GachaBailout, [[1, BailoutShopProductCategory.LatterHalf, 10, "gacha/bailout", 1, 0, 1_800_000_000, 0, 1_800_000_000, 1_700_086_400]]);
        // A row is the content's id, the item type, the item's id, the grade and the amount.
        // Content 11 is therefore three pieces without a grade, and 12 is one card of grade 2.
        yield return new("m_reward_contents", CardSchema.RewardContents,
            [[11, ItemType.ContentUnlock, Id, null, 3], [12, ItemType.Card, Id, 2, 1], [13, ItemType.GroupCard, Id, 1, 1]]);
    }

    /// <summary>Every text of a tag is its own key, with its arguments after a bar: "key|{0}|{1}".</summary>
    public static IEnumerable<(string Id, string? Message)> Texts(string tag) => tag switch
    {
        "item" => Keyed(
            "item_name_sns_coin", "item_name_live_point", "memorial_bangle_point", "item_name_suit_premiere_ticket", "item_name_battle_ticket",
            "item_inline_image_tag_battle_ticket", "item_name_event_rally_point", "item_name_event_rally_money_default", "item_name_event_rally_ticket",
            "item_name_story", "item_inline_image_tag_story", "item_name_event_map_point", "item_name_gacha_bailout_ticket_former_half",
            "item_name_gacha_bailout_ticket_latter_half", "item_name_gacha_bailout_ticket_reserve", "rally_money_name", "rally_money_tag",
            "sns_coin_unit", "live_point_unit", "card_unit", "content_unlock_unit", "card_exp_unit", "medal_unit", "item_unit_support_item",
            "gacha_bailout_ticket_unit", "item_unit_event_rally_money", "item_name_event_point", "item_detail_event_point", "item_name_main_story_ticket",
            "item_detail_sns_coin", "story_unit", "sticker_unit", "item_unit_suit", "item_unit_crown_set_item", "item_unit_live_unlock_item",
            "suit_premiere_ticket_unit", "battle_ticket_unit", "item_unit_event_rally_point", "item_unit_event_rally_ticket", "item_unit_event_map_point",
            "event_marathon_point_unit", "memorial_bangle_point_unit", "item_detail_event_rally_ticket",
            "item_detail_main_story_ticket", "item_name_event_story_ticket", "item_detail_event_story_ticket")
            .Concat(Enum.GetValues<ConstantString>().Select(key => (key.ToString(), (string?)("tag:" + key))))
            .Append(("ui_DM_WendrelDM_ItemDM_GetItemNameWithUnit", "{0}{1}x{2}{3}"))
            .Append(("ui_DM_WendrelDM_ItemDM_GetItemAmountWithUnit", "{0}{1}"))
            .Concat(Keyed(MasterTexts)),
        "story" => Keyed("story_main_point_name", "story_event_point_name", "story_event_point_text", "StoryMainPointInlineImageTagDicKey", "StoryEventPointInlineImageTagDicKey"),
        "card" => [("ui_DM_WendrelDM_ItemDM_GetCardItemNameWithRarity_1", "[{0}]{1} {2}"), ("ui_DM_WendrelDM_ItemDM_GetCardItemNameWithoutRarity_1", "{0} {1}")],
        "item_list" => [("item_list_deactivated_at", "until {0:yyyy-MM-dd HH:mm:ss}"), ("item_list_support_item_cell_remaining_time", "{0}:{1:00}:{2:00}"),
            ("item_list_support_item_cell_expiration_date", "expires {0:yyyy-MM-dd HH:mm:ss}"), ("item_list_support_item_cell_remaining_count_time", "{0}:{1:00}:{2:00}")],
        "shop" => [("ui_View_Shop_BillingUserItem", "(free {0} paid {1} {2})")],
        "history" => [("history_item_unit_text_item_unit", "{0}{1}"), ("history_item_unit_text_item_name_unit", "{0}{1}{2}"), ("history_info", "{0}{1}")],
        "settings" => [("ui_View_Settings_DialogItem_VirtualMoneyHistoryDialogItem_1", "{0} {1} history"), ("ui_View_Settings_DialogItem_UserItemListDialogItem_1", "Items")],
        "common" => [("ui_View_Common_Dialog_Item_1", "{0}/{1}"), ("ui_View_Common_Dialog_Item_2", "x{0}"), ("ui_View_Common_Dialog_Item_3", "{0}/{1}+"), ("ui_View_Common_Dialog_Item_4", "x{0}+")],
        "support_item_status" => [("ui_View_SupportItemStatus_Item_Used_Discription", "{0}:{1:00}:{2:00}"), ("ui_View_SupportItemStatus_Item_Used_Label", "in use"),
            ("ui_View_SupportItemStatus_Item_Unused_Label", "unused"), ("ui_View_SupportItemStatus_Item_Unused_Discription", "none running")],
        _ => [],
    };

    /// <summary>The master texts: rows hold their dictionary keys.</summary>
    private static readonly string[] MasterTexts = ["piece", "<piece>", "piece detail", "lesson", "<lesson>", "lesson detail", "point", "point detail", "<point>", "pt", "gold", "<gold>", "sticker", "background", "boost", "<boost>", "<b>", "boost detail", "crown", "crown detail", "<crown>", "suit", "key", "<key>", "key detail", "stamp", "stamp detail", "<stamp>", "st", "group", "card", "R", "<r>", "d", "h", "m"];

    /// <summary>
    /// Turns a key into the form the rows store. The part before the dot is the tag to look in, so
    /// T("piece") is "item.piece" and shows as "piece". A new key must also be added to
    /// MasterTexts.
    /// </summary>
    private static string T(string key) => "item." + key;

    /// <summary>
    /// Pairs a key with itself as the message. The cast makes the tuple's second element nullable,
    /// to match the declared element type.
    /// </summary>
    private static IEnumerable<(string Id, string? Message)> Keyed(params string[] keys) => keys.Select(key => (key, (string?)key));
}
