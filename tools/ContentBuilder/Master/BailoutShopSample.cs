/*
 * Builds the ticket exchange's texts under two tags: "bailout_shop" holds the dialog wording and
 * its format strings, while "item" holds image markup for three kinds of ticket.
 */
namespace ContentBuilder.Master;

/// <summary>The bailout shop's texts ("bailout_shop") and the tickets' inline images ("item").</summary>
public static class BailoutShopSample
{
    /// <summary>
    /// Placeholder numbers are argument positions, so rewording a text must keep each number with
    /// its meaning. The shortage text takes the ticket, the held count, then the needed count: 3
    /// and 10 give "（所持3／必要10）". The purchase message prints its third argument before its second,
    /// so A, B, C begin it as "A CB". The time text needs a date value and shows a 24-hour clock.
    /// Index initialisers let a repeated key overwrite the earlier entry without an error.
    /// </summary>
    public static Dictionary<string, Dictionary<string, string>> Texts() => new()
    {
        ["bailout_shop"] = new()
        {
            ["ui_View_BailoutShop_BailoutShopDialogItem_Title"] = "交換所",
            ["ui_View_BailoutShop_BailoutShopDialogItem_Description"] = "ガチャで手に入れたチケットをカードと交換できます",
            ["ui_View_BailoutShop_BailoutShopDialogItem_TimeText"] = "{0:yyyy/MM/dd HH:mm}まで",
            ["ui_View_BailoutShop_BailoutShopDialogItem_DisplayName"] = "[{0}]{1}",
            ["ui_View_BailoutShop_BailoutShopDialogItem_SR"] = "SR",
            ["ui_View_BailoutShop_BailoutShopDialogItem_UR"] = "UR",
            ["ui_View_BailoutShop_BailoutShopDialogItem_unit"] = "{0}{1}",
            ["ui_View_BailoutShop_BailoutShopDialogItem_limit_over"] = "交換期間が終了しました",
            ["ui_View_BailoutShop_BailoutShopDialogItem_dont_have_enough_ticket"] = "{0}が足りません（所持{1}／必要{2}）",
            ["ui_View_BailoutShop_BailoutShopPurchaseDialogItem_Title"] = "交換確認",
            ["ui_View_BailoutShop_BailoutShopPurchaseDialogItem_Message"] = "{0}を{1}使って交換しますか？",
            ["ui_View_BailoutShop_BailoutShopPurchaseDialogItem_Difference"] = "{0}-{1}",
            ["ui_View_BailoutShop_BailoutShopPurchaseDialogItem_OverPresentBox_Message"] = "プレゼントボックスがいっぱいです",
            ["ui_View_BailoutShop_BuyMessage_Title"] = "交換",
            ["ui_View_BailoutShop_BuyMessage_Message"] = "{0} {2}{1}をプレゼントボックスに送りました",
            ["ui_View_BailoutShop_BuyErrorMessage_Message_limit_over"] = "交換期間が終了したため交換できませんでした",
        },
        ["item"] = new()
        {
            ["item_inline_image_gacha_bailout_ticket_former_half"] = "<img src=\"Sprites/Inline/item/bailout_former_inline\"/>",
            ["item_inline_image_gacha_bailout_ticket_latter_half"] = "<img src=\"Sprites/Inline/item/bailout_latter_inline\"/>",
            ["item_inline_image_gacha_bailout_ticket_reserve"] = "<img src=\"Sprites/Inline/item/bailout_reserve_inline\"/>",
        },
    };
}
