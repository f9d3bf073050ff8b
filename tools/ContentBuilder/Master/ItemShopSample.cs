/*
 * Builds the item shop's sample Japanese texts as plain data: one call returns a dictionary of
 * dictionaries, with a dictionary tag as the outer key and a text key as the inner one. Nothing is
 * read or kept between calls, so a caller needs no set-up and no order. The shop's wording sits
 * under one tag and the inline picture markup under "item", a tag that LiveListSample and
 * LiveSample.PlainTexts fill too. Code that joins these results has to merge them key by key, as
 * replacing a tag's whole inner dictionary would drop the other entries.
 */
namespace ContentBuilder.Master;

/// <summary>The item shop's texts: prices, sale balloons, the four confirmations, results and failures, the dialog's tabs and header, and the medal and ticket tags.</summary>
public static class ItemShopSample
{
    /// <summary>The item text that names the premiere ticket's inline picture.</summary>
    public const string PremiereTicketTagKey = "item_inline_image_suit_premiere_ticket";

    /// <summary>
    /// Each call builds new dictionaries, so changing one result leaves the next untouched. Entries
    /// are set through the indexer: a key written twice does not throw, the later text silently
    /// wins. The placeholder numbers are a contract with the formatting code, as string.Format
    /// throws on an index that has no argument. N0 groups digits by culture, so 1200 becomes 1,200
    /// where the comma is the separator. The ticket detail's After text has bare {0} and {1}, which
    /// lets the already coloured After_Free and After_Billing results be put in; its Before text
    /// formats both numbers itself.
    /// </summary>
    public static Dictionary<string, Dictionary<string, string>> Texts() => new()
    {
        ["shop"] = new()
        {
            ["m_shop_medal_unite"] = "{0}{1:N0}",
            ["m_medal_shop_sale_is_day_limited_sale"] = "1日{0}回まで",
            ["m_medal_shop_sale_is_week_limited_sale"] = "週{0}回まで（残り{1}回）",
            ["m_medal_shop_sale_is_month_limited_sale"] = "月{0}回まで（残り{1}回）",
            ["m_medal_shop_sale_is_total_limited_sale"] = "残り{0}回",
            ["m_shop_dont_have_enough_medal"] = "{0}が足りません。",
            ["m_shop_suit_dont_have_enough_item"] = "{0}{1}が足りません。",
            ["m_shop_product_suit_item_confirm_message"] = "{0}{1:N0}{2}で衣装を交換しますか？",
            ["ui_Shop_BgItemPreviewTitle"] = "背景の交換",
            ["ui_Shop_BulkItemPreviewTitle"] = "アイテムの交換",
            ["ui_Shop_BulkItemPreviewMessage"] = "{0}を{1}個交換しますか？\n消費：{2}\n所持：{3}",
            ["ui_Shop_BulkItemAmountMessageTemplate"] = "交換数 {0}（残り {1}）",
            ["ui_Shop_BulkItemAmountMessageUnlimited"] = "無制限",
            ["ui_Shop_BulkItemBuy"] = "{0}を{1}個交換しました。",
            ["ui_Shop_BulkItemCostLackMessage"] = "{0}が足りません。",
            ["ui_Shop_BulkItemMaxBuyAmount"] = "一度に交換できるのは{0}個までです。",
            ["ui_Shop_BulkItemMaxHaveAmount"] = "所持上限のため交換できません。",
            ["ui_Shop_BulkItemNotAddMaxHaveMessage"] = "これ以上は所持上限を超えます。",
            ["ui_Shop_SuitItemPreviewTitle"] = "衣装の交換",
            ["ui_Shop_SuitTicketShortageTitle"] = "チケット不足",
            ["ui_Shop_SuitTicketShortageMessage"] = "{0}が足りません。\nショップで購入できます。",
            ["ui_Shop_SuitTicketShortageShopButton"] = "ショップへ",
            ["ui_Shop_SuitTicketShortageOKButton"] = "閉じる",
            ["ui_View_ItemShop_PremiereSuitTicket_Note"] = "無償チケットから先に使用します。",
            ["ui_View_ItemShop_SpecialSuitTicketChangeElement_Before"] = "{0:N0}",
            ["ui_View_ItemShop_SpecialSuitTicketChangeElement_After"] = "<color=\"{0}\">{1:N0}</color>",
            ["ui_View_ItemShop_PremiereSuitTicketChangeElement_Before"] = "{0:N0}",
            ["ui_View_ItemShop_PremiereSuitTicketChangeElement_After"] = "<color=\"{0}\">{1:N0}</color>",
            ["ui_View_ItemShop_PremiereSuitTicketDetailChangeElement_Before"] = "（無償{0:N0} 有償{1:N0}）",
            ["ui_View_ItemShop_PremiereSuitTicketDetailChangeElement_After"] = "（無償{0} 有償{1}）",
            ["ui_View_ItemShop_PremiereSuitTicketDetailChangeElement_After_Free"] = "<color=\"{0}\">{1:N0}</color>",
            ["ui_View_ItemShop_PremiereSuitTicketDetailChangeElement_After_Billing"] = "<color=\"{0}\">{1:N0}</color>",
            ["ui_View_Shop_MedalChangeElement_1"] = "{0:N0}",
            ["ui_View_Shop_MedalChangeElement_2"] = "<color=\"{0}\">{1:N0}</color>",
            ["ui_View_Shop_MedalShopDialogItem_1"] = "アイテムショップ",
            ["ui_View_Shop_MedalShopDialogItem_2"] = "メダルやピースでアイテムと交換できます",
            ["ui_View_Shop_MedalShopDialogItem_Empty"] = "交換できるアイテムはありません",
            ["ui_View_Shop_MedalShopDialogItem_TabBackground"] = "背景",
            ["ui_View_Shop_MedalShopDialogItem_TabSuit"] = "衣装",
            ["ui_View_Shop_MedalShopDialogItem_TabPiece"] = "ピース",
            ["ui_View_Shop_MedalShopDialogItem_TabOther"] = "その他",
            ["ui_View_Shop_MedalShopDialogItem_ItemList"] = "所持アイテム",
            ["ui_View_Shop_MedalShopDialogItem_MedalExchange"] = "メダル交換",
            ["ui_View_ShopSelect_ItemShop"] = "アイテムショップ",
        },
        ["item"] = new()
        {
            ["item_inline_image_tag_medal_premier_small"] = "<img src=\"Sprites/Inline/item/medal_premier_inline\"/>",
            ["item_inline_image_tag_medal_gold_small"] = "<img src=\"Sprites/Inline/item/medal_gold_inline\"/>",
            ["item_inline_image_tag_medal_silver_small"] = "<img src=\"Sprites/Inline/item/medal_silver_inline\"/>",
            [PremiereTicketTagKey] = "<img src=\"Sprites/Inline/item/suit_ticket_inline\"/>",
        },
    };
}
