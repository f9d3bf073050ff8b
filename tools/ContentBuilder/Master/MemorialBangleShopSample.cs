/*
 * Supplies the Japanese wording of a shop that exchanges points for cards and items, arranged by
 * dictionary tag and then by text id. MasterContent.Sample merges the result into its dictionaries
 * through WithTexts, and MasterDataBuilder later writes each tag as a database of its own. The
 * image markup for the points is stored under two tags, and the public key is also the value of a
 * string constant, which leads from the master database to the item text.
 */
namespace ContentBuilder.Master;

/// <summary>The memorial bangle shop's texts ("memorial_bangle_shop").</summary>
public static class MemorialBangleShopSample
{
    /// <summary>The key of the points' inline image among the item texts.</summary>
    public const string InlineTagKey = "item_inline_image_memorial_bangle";

    /// <summary>
    /// Shared by the shop's money icon text and the item text under InlineTagKey, so a change of
    /// the sprite path reaches both.
    /// </summary>
    private const string InlineTag = "<img src=\"Sprites/Inline/item/memorial_bangle_inline\"/>";

    /// <summary>
    /// Builds new dictionaries on each call. WithTexts adds the entries to whatever a tag already
    /// holds and throws on a repeated id, so the ids here must differ from those that other samples
    /// put under the same tag, "item" included. The numbered braces are format placeholders whose
    /// order is a contract with the code that fills them: in the shortage message with three of
    /// them, a name, 3 and 5 give 所持3／必要5. Renumbering them would swap the values shown.
    /// </summary>
    public static Dictionary<string, Dictionary<string, string>> Texts() => new()
    {
        ["memorial_bangle_shop"] = new()
        {
            ["ui_View_MemorialBangleShop_MemorialBangleShopDialogItem_Title"] = "バングルショップ",
            ["ui_View_MemorialBangleShop_MemorialBangleShopDialogItem_Description"] = "{0}をカードやアイテムと交換できます",
            ["ui_View_MemorialBangleShop_MemorialBangleShopDialogItem_1"] = "所持ポイント",
            ["ui_View_MemorialBangleShop_MemorialBangleShopDialogItem_2"] = "有効期限",
            ["ui_View_MemorialBangleShop_MemorialBangleShopDialogItem_3"] = "{0}まで",
            ["ui_View_MemorialBangleShop_MemorialBangleShopItem_Button_1"] = "交換",
            ["ui_View_MemorialBangleShop_MemorialBangleShopItem_1"] = "交換期限",
            ["ui_View_MemorialBangleShop_MemorialBangleShopItem_2"] = "{0}まで",
            ["ui_View_MemorialBangleShop_MemorialBangleShopItem_Balloon"] = "残り{0}個",
            ["ui_View_MemorialBangleShop_MemorialBangleShopItem_Card_Description"] = "交換上限{0}回",
            ["ui_View_MemorialBangleShop_MemorialBangleShopItem_AcquiredCard_Description"] = "所持済み：{0}{1}×{2}{3}に変わります",
            ["ui_View_MemorialBangleShop_MemorialBangleShopPurchaseDialogItem_Title"] = "交換確認",
            ["ui_View_MemorialBangleShop_ItemThumbnail_Owned_Label"] = "所持{0}",
            ["ui_View_MemorialBangleShop_ItemThumbnail_Owned_Label_Plus"] = "所持{0}+",
            ["ui_View_MemorialBangleShop_Standard_Date_Format"] = "{0:yyyy/MM/dd HH:mm}",
            ["ui_View_MemorialBangleShop_MoneyIcon_28"] = InlineTag,
            ["ui_View_MemorialBangleShop_PreviousCheck_FailureMessage_ShortageItem"] = "{0}が足りません（所持{1}／必要{2}）",
            ["ui_View_MemorialBangleShop_FailureMessage_ShortageItem"] = "{0}が足りません",
            ["ui_View_MemorialBangleShop_FailureMessage_OverPresentBox"] = "プレゼントボックスに入りきりません",
            ["ui_View_MemorialBangleShop_FailureMessage_MaxAmount"] = "一度に交換できるのは{0}個までです",
            ["ui_View_MemorialBangleShop_MemorialBangleShopPurchaseCardDialogItem_Message"] = "{0}{1}使ってカードと交換しますか？",
            ["ui_View_MemorialBangleShop_MemorialBangleShopPurchaseCardDialogItem_Note"] = "残り交換回数：{0}",
            ["ui_View_MemorialBangleShop_MemorialBangleShopPurchaseAcquiredCardDialogItem_Info"] = "所持済みのため{0}{1}×{2}{3}と交換されます",
            ["ui_View_MemorialBangleShop_MemorialBangleShopPurchaseAcquiredCardDialogItem_Difference"] = "{0}-{1}",
            ["ui_View_MemorialBangleShop_MemorialBangleShopPurchaseItemDialogItem_Message"] = "{0}を{1}個、{2}で交換しますか？（所持{3}）",
            ["ui_View_MemorialBangleShop_MemorialBangleShopPurchaseItemDialogItem_AmountMessage"] = "{0}個（残り{1}）",
            ["ui_View_MemorialBangleShop_MemorialBangleShopPurchaseItemDialogItem_AmountMessageUnlimited"] = "制限なし",
            ["ui_View_MemorialBangleShop_MemorialBangleShopPurchaseItemDialogItem_PurchaseNote"] = "残り交換回数：{0}",
            ["ui_View_MemorialBangleShop_MemorialBangleShopPurchaseItemDialogItem_ItemInfo"] = "{0}{1}×{2}{3}",
            ["ui_View_MemorialBangleShop_BuyMessage_Title"] = "交換完了",
            ["ui_View_MemorialBangleShop_BuyMessage_Message"] = "{0}を{1}個交換しました。プレゼントボックスに送りました",
            ["ui_View_MemorialBangleShop_BuyErrorMessage_Title"] = "交換できませんでした",
            ["ui_View_MemorialBangleShop_BuyErrorMessage_Message"] = "交換できませんでした。もう一度お試しください",
        },
        ["item"] = new() { [InlineTagKey] = InlineTag },
    };
}
