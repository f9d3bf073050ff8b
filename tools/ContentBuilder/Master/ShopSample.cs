/*
 * Supplies the shop's texts under four tags, shop, item, history and common, as dictionaries from
 * text id to Japanese text. The tags for shop and common come from constants of other classes,
 * which keeps the keys equal wherever those constants are used. PresentBoxSample also returns a
 * shop tag, so the two results must be merged by inner entry, not swapped by tag. Colours,
 * amounts, names and units are left as placeholders, and the three colour constants have the form
 * that the colour placeholders expect.
 */
using Tolvane.DM.Dbapi;

namespace ContentBuilder.Master;

/// <summary>The paid shop's texts: sale balloons, checks, confirmations, results, failures and the age check, with the item, store and time words they use.</summary>
public static class ShopSample
{
    /// <summary>The year the birth entry accepts first.</summary>
    public const int MinYearValue = 1900;

    /// <summary>The colour codes the shop's texts put into their colour markup: gains, costs and bonuses.</summary>
    public const string PositiveStringColor = "#3C8CFF";

    /// <summary>
    /// The leading # belongs to the value, because the change-line texts put their {0} directly
    /// between the quotes of the colour markup. In those lines {0} is the colour and {1} the
    /// coloured number; the live point line adds {2} for the part after the slash, which stays
    /// uncoloured.
    /// </summary>
    public const string NagativeStringColor = "#FF4B5A";

    /// <summary>
    /// Has the same form as the other two codes, so it fits the same placeholders. In the purchase
    /// and bonus labels of the bonus message the colour is the sole argument, since the words "購入品"
    /// and "おまけ" are fixed in the text.
    /// </summary>
    public const string BonusStringColor = "#FFA020";

    /// <summary>
    /// Builds new dictionaries on each call. Argument numbers needn't follow reading order: the
    /// paid and free confirmation shows {2}, the price, right after {0}, and uses the unit {1}
    /// twice. N0 groups digits, so the currency row filled with 1200, 300 and "個" reads "（無償1,200個
    /// 有償300個）" under the invariant culture. One item key is the nameof of a ConstantString member,
    /// so the key is the member's name and not its value; renaming that member changes the key
    /// without a compile error.
    /// </summary>
    public static Dictionary<string, Dictionary<string, string>> Texts() => new()
    {
        [SampleFacts.HomeBadgeFacts.ShopTag] = new()
        {
            // The product cell: prices and sale balloons.
            ["m_shop_snscoin_unite"] = "{0}{1:N0}",
            ["m_shop_sale_is_day_limited_sale"] = "1日{0}回限定",
            ["m_shop_sale_is_week_limited_sale"] = "週{0}回限定 残り{1}回",
            ["m_shop_sale_is_month_limited_sale"] = "月{0}回限定 残り{1}回",
            ["m_shop_sale_is_new_commer_sale"] = "初心者限定 {0}",
            ["m_shop_sale_is_new_commer_sale_2"] = "初心者限定",
            ["m_shop_event_date_time"] = "{0:M/d HH:mm}まで",
            ["m_shop_sale_is_total_limited_sale"] = "残り{0}回",
            ["m_shop_sale_is_exist_repurchase_limit"] = "再購入は期間終了後にできます",
            ["ui_Shop_Subscription_ExpiredAt"] = "有効期限 {0:yyyy/MM/dd HH:mm}",

            // The holding and currency checks.
            ["ui_View_Shop_FailureMessage_1"] = "購入できません",
            ["ui_View_Shop_VirtualMoneyLimitMessage_1"] = "所持上限",
            ["ui_View_Shop_VirtualMoneyLimitMessage_2"] = "（無償{0:N0} 有償{1:N0}）",
            ["m_shop_item_limit_virtual_money"] = "{0}の所持上限を超えるため購入できません。",
            ["m_shop_item_limit_gacha_point"] = "{0}の所持上限を超えるため購入できません。",
            ["m_shop_item_limit_live_point"] = "ライブポイントの所持上限を超えるため購入できません。",
            ["m_shop_item_limit_card_case"] = "カードケースの拡張上限を超えるため購入できません。",
            ["m_shop_item_limit_other_type"] = "{0}{1}の所持上限を超えるため購入できません。（所持数 {2:N0}）",
            ["m_shop_dont_have_enough_sns_coin"] = "{0}が足りません。",

            // The single-product confirmation and its change lines.
            ["ui_View_Shop_ProductPreview_1"] = "{0}{1}で{2}を購入しますか？",
            ["ui_View_Shop_ProductPreview_2"] = "{0}でカードケースを拡張しますか？",
            ["ui_View_Shop_ProductPreview_3"] = "購入する",
            ["ui_View_Shop_ProductPreview_4"] = "拡張する",
            ["ui_View_Shop_ProductPreview_5"] = "{0}で{1}を購入してライブポイントを回復しますか？",
            ["ui_View_Shop_LivePointChangeElement_1"] = "{0}/{1}",
            ["ui_View_Shop_LivePointChangeElement_2"] = "<color=\"{0}\">{1}</color>/{2}",
            ["ui_View_Shop_CardCaseChangeElement_1"] = "{0}",
            ["ui_View_Shop_CardCaseChangeElement_2"] = "<color=\"{0}\">{1}</color>",
            ["ui_View_Shop_BillingChangeElement_1"] = "{0:N0}",
            ["ui_View_Shop_BillingChangeElement_2"] = "<color=\"{0}\">{1:N0}</color>",
            ["ui_View_Shop_BillingDetailChangeElement_1"] = "<color=\"{0}\">{1:N0}</color>",
            ["ui_View_Shop_BillingDetailChangeElement_2"] = "<color=\"{0}\">{1:N0}</color>",
            ["ui_View_Shop_BillingDetailChangeElement_3"] = "（無償{0:N0} 有償{1:N0}）",
            ["ui_View_Shop_BillingDetailChangeElement_4"] = "（無償{0:N0} 有償{1:N0}）",
            // The item list's currency rows: the free part first, as the shop's breakdown has it.
            ["ui_View_Shop_BillingUserItem"] = "（無償{0:N0}{2} 有償{1:N0}{2}）",

            // The contents confirmation.
            ["m_shop_product_multi_preview_title"] = "購入確認",
            ["m_shop_product_multi_preview_confirm_message"] = "{0}を{1}で購入しますか？",
            ["m_shop_product_multi_preview_billing_sns_coin_confirm_message"] = "{0}を{2}で購入しますか？\n（所持 有償{1}{3:N0}）",
            ["m_shop_product_multi_preview_sns_coin_confirm_message"] = "{0}を{2}で購入しますか？\n（所持 有償{1}{3:N0} 無償{1}{4:N0}）",
            ["m_shop_product_multi_preview_item_list"] = "{0}{1}×{2:N0}{3}",
            ["m_shop_product_multi_preview_bonus_confirm_message"] = "おまけはプレゼントボックスに届きます。",
            ["m_shop_product_multi_preview_billing_item_list"] = "{0}{1}×{2:N0}{3}",
            ["m_shop_product_multi_preview_bonus_list"] = "おまけ {0}{1}×{2:N0}{3}",
            ["ui_View_Shop_BonusMessage_1"] = "{0}\n{1}",
            ["ui_View_Shop_BonusMessage_2"] = "<color=\"{0}\">購入品</color>",
            ["ui_View_Shop_BonusMessage_3"] = "<color=\"{0}\">おまけ</color>",
            ["ui_View_Shop_BonusMessage_4"] = "おまけは購入後にプレゼントボックスへ送られます",

            // The bundle and subscription confirmations and the present-box warning.
            ["m_shop_product_happy_box_preview_title"] = "ハッピーボックス購入確認",
            ["m_shop_product_happy_box_preview_confirm_message"] = "{0}を{1}で購入しますか？",
            ["m_shop_product_happy_box_preview_detail_message"] = "有償ジュエル{0:N0}個と、{1}まで全{2}回のおまけが届きます。",
            ["m_shop_product_happy_box_preview_detail_message_limited"] = "有償ジュエル{0:N0}個と、{1}まで全{2}回のおまけが届きます。購入は1回限りです。",
            ["m_shop_product_happy_box_preview_bonus_info_message"] = "おまけの内容",
            ["m_shop_product_happy_box_preview_bonus_sns_coin_message"] = "{0}回目 {1}{2}×{3:N0}{4}",
            ["m_shop_product_happy_box_preview_bonus_item_message"] = "{0}回目 {1}{2}×{3:N0}{4}",
            ["m_shop_product_subscription_preview_title"] = "サブスクリプション登録確認",
            ["m_shop_product_subscription_preview_confirm_message"] = "{0}を{1}で登録しますか？",
            ["m_shop_product_subscription_preview_confirm_detail_message"] = "登録後は{0}の定期購入から解約できます。",
            ["m_shop_product_subscription_preview_yes_button"] = "登録する",
            ["ui_View_Purchase_Confirm_Dialog_1"] = "有償アイテムの購入には特定商取引法に基づく表記が適用されます。",
            ["ui_View_Purchase_Confirm_Dialog_2"] = "サブスクリプションの登録には特定商取引法に基づく表記が適用されます。",
            ["m_shop_present_box_space_message_title"] = "プレゼントボックス",
            ["m_shop_present_box_space_warning_message"] = "プレゼントボックスに入るのは{0:N0}件までです。おまけ{1}件を受け取れないことがあります。",
            ["m_shop_present_box_present_count_message"] = "現在のプレゼント {0:N0}件",
            ["m_shop_present_box_space_confirm_message"] = "このまま購入しますか？",

            // The result.
            ["ui_View_Shop_BuyMessage_1"] = "購入完了",
            ["m_shop_buy"] = "{0}を購入しました。",
            ["m_shop_buy_bonus_warning"] = "おまけはプレゼントボックスに届きました。",
            ["m_shop_buy_in_money_warning"] = "反映まで時間がかかることがあります。",

            // The failures.
            ["ui_View_Shop_ShopItem_1_android"] = "この端末ではGoogle Playの購入を利用できません。",
            ["ui_View_Shop_ShopItem_2"] = "購入できませんでした。",
            ["ui_View_Shop_ShopItem_3_android"] = "購入をキャンセルしました。",
            ["ui_View_Shop_ShopItem_4"] = "メンテナンス中のため購入できません。",
            ["ui_View_Shop_ShopItem_5"] = "購入情報を更新できませんでした。",
            ["ui_View_Shop_ShopItem_6"] = "ストアに接続できませんでした。",
            ["ui_View_Shop_ShopItem_7"] = "お知らせ",
            ["ui_View_Shop_ShopItem_8"] = "エラー",
            ["ui_View_Shop_ShopDialogItem_3"] = "メンテナンス中のため商品を表示できません。",
            ["ui_View_Shop_ShopDialogItem_5"] = "商品情報を取得できませんでした。",
            ["m_subscription_expired_product_message"] = "このサブスクリプションは販売を終了しました。",
            ["m_subscription_pending_payment_message"] = "サブスクリプションの支払いが保留中です。",
            ["m_subscription_linked_other_player_message"] = "このサブスクリプションは別のプレイヤーに登録されています。",
            ["ui_View_Purchase_End_Period"] = "有償アイテムの販売は終了しました。",
            ["ui_View_Subscription_Purchase_End_Period"] = "サブスクリプションの販売は終了しました。",

            // The billing dialogs: the resume's results, the receipt reload, the guide home, the store's pending payment, the server's refusals.
            ["ui_View_Shop_BillingSubject_1"] = "未完了だった購入を受け取りました。",
            ["ui_View_Shop_BillingSubject_2"] = "この購入は別のアカウントで行われたため受け取れません。",
            ["ui_View_Shop_BillingSubject_3"] = "購入情報を再読み込みしますか？",
            ["ui_View_Shop_BillingSubject_4"] = "購入完了",
            ["ui_View_Shop_BillingSubject_5"] = "購入エラー",
            ["ui_View_Shop_BillingSubject_6"] = "購入情報の再読み込み",
            ["ui_View_Shop_BillingSubject_7"] = "未完了の購入",
            ["ui_View_Shop_BillingSubject_8"] = "未完了の購入があります。ホーム画面に戻ると受け取れます。",
            ["ui_View_Shop_BillingSubject_9"] = "お支払い待ち",
            ["ui_View_Shop_BillingSubject_10"] = "お支払いが完了すると商品を受け取れます。",
            ["m_subscription_duplicate_subscribe_message"] = "このサブスクリプションはすでに登録されています。",
            ["ui_Shop_PurchaseValidationError"] = "購入を確認できませんでした。詳しくはFAQをご覧ください。",
            ["ui_Shop_PurchaseValidationOKButton"] = "OK",
            ["ui_Shop_PurchaseValidationFAQButton"] = "FAQ",

            // The shop dialog, the restore and the regulated area.
            ["ui_View_Shop_ShopDialogItem_1"] = "ショップ",
            ["ui_View_Shop_ShopDialogItem_6"] = "ジュエルで商品を購入できます。",
            ["ui_View_Shop_ShopDialogItem_free_item"] = "無償",
            ["ui_View_Shop_ShopDialogItem_billing_item"] = "有償",
            ["ui_Shop_RestoreTitle"] = "購入の復元",
            ["ui_Shop_RestoreMessage"] = "サブスクリプションの購入を復元しますか？",
            ["ui_Shop_RestoreErrorMessage"] = "復元できる購入がありませんでした。",
            ["m_subscription_restore_linked_other_player"] = "このサブスクリプションは別のプレイヤーに登録されています。",
            ["ui_Shop_RestoreSucceedMessage"] = "購入を復元しました。",
            ["subscriptions_platform_url_for_android"] = "https://play.google.com/store/account/subscriptions",
            ["ui_View_Shop_ServiceProviderError_RegulationAreaForPurchase_Message"] = "お住まいの地域では購入できません。",
            ["ui_View_Shop_ServiceProviderError_RegulationAreaForPurchase_DialogTitle"] = "お知らせ",
            ["ui_View_Shop_ServiceProviderError_RegulationAreaForPurchase_DialogMessage"] = "お住まいの地域では有償アイテムを購入できません。",

            // The age check and the limited products' cautions.
            ["m_shop_age"] = "{0}歳",
            ["m_shop_check_child_message"] = "未成年の方は保護者の同意を得てから購入してください。",
            ["m_shop_check_child_message_2"] = "今月の購入額が上限に近づいています。",
            ["m_shop_purchase_limit_message"] = "今月の購入上限に達するため購入できません。",
            ["m_shop_purchase_limit_message_subscription"] = "サブスクリプションの料金も今月の購入額に含まれます。",
            ["ui_Shop_LimitedAmountConfirmTitle"] = "購入回数限定",
            ["ui_Shop_LimitedAmountConfirmMessage"] = "この商品は購入できる回数が決まっています。購入しますか？",
            ["ui_Shop_LimitedTimeConfirmTitle"] = "期間限定",
            ["ui_Shop_LimitedTimeConfirmMessage"] = "この商品は期間限定です。購入しますか？",
            ["ui_Shop_LimitedConfirmYesButton"] = "購入する",

            // The confirmation's title, the minor's message and the birth entry.
            ["ui_View_Shop_ShopPurchaseDialogItem_3"] = "購入確認",
            ["ui_View_ShopSelect_Title"] = "ショップ",
            ["ui_View_ShopSelect_Detail"] = "アイテムやカードと交換できます",
            ["ui_View_ShopSelect_Exchange_Expired"] = "交換期間外",
            ["ui_View_ShopSelect_Standard_Date_Format"] = "{0:yyyy/MM/dd HH:mm}まで",
            ["ui_View_Shop_CheckChildMessageDialogItem_1"] = "ご確認ください",
            ["ui_View_Shop_CheckChildMessageDialogItem_2"] = "購入を中止しました",
            ["ui_View_Shop_CheckChildMessageDialogItem_3"] = "保護者の同意を得てから、もう一度お試しください。",
            ["ui_View_Shop_CheckChildMessageDialogItem_4"] = "同意して購入",
            ["ui_View_Shop_CheckChildMessageDialogItem_5"] = "やめる",

            // The histories' menu.
            ["ui_View_Shop_HistoryListDialogItem_1"] = "履歴",
            ["history_WhiteCustomButtonText"] = "閉じる",
        },
        ["item"] = new()
        {
            ["inline_prism_small"] = "<img src=\"Sprites/Inline/item/sns_coin_inline_small\"/>",
            ["item_name_live_point"] = "ライブポイント",
            ["item_name_card_case"] = "カードケース",
            ["sns_coin_unit"] = "個",
            ["live_point_unit"] = "pt",
            ["card_case_unit"] = "枠",
            [nameof(ConstantString.LivePointInlineImageTagDicKey)] = "<img src=\"Sprites/Inline/item/live_point_inline\"/>",
        },
        ["history"] = new()
        {
            ["history_platform_store_google"] = "Google Play",
            ["history_historyempty_message"] = "履歴はありません",
            ["history_created_at"] = "{0:yyyy/MM/dd HH:mm}",
            ["history_card_consumed_detail"] = "{0}：{1}",
            ["history_gacha_detail"] = "{0}：{1}",
            ["history_card_gradeup"] = "特訓",
            ["history_card_level_up"] = "レッスン",
            ["history_card_exchange_for_medal"] = "メダル交換",
        },

        // The remaining times and dates the sale balloons and the bundle's end are written in.
        [DialogSample.CommonTag] = new()
        {
            ["xx_days_remaining"] = "あと{0}日",
            ["xx_hours_remaining"] = "あと{0}時間",
            ["xx_minutes_remaining"] = "あと{0}分",
            ["sales_period_end"] = "まもなく終了",
            ["ui_View_Common_Datetime"] = "{0:yyyy/MM/dd HH:mm}",
        },
    };
}
