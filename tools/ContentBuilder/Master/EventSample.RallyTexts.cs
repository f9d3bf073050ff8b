namespace ContentBuilder.Master;

public static partial class EventSample
{
    /// <summary>The rally's texts: its top, score board, ranking and shop, and the shop's rally texts.</summary>
    public static Dictionary<string, Dictionary<string, string>> RallyTexts() => new()
    {
        ["event_rally"] = new()
        {
            ["ui_event_rally_top_title"] = "ラリーイベント",
            ["ui_event_rally_top_description"] = "ライブで{0}を集めよう",
            ["ui_event_rally_top_ranking_title"] = "現在の順位",
            ["ui_event_rally_ranking_out_of_ranking"] = "ランキング外",
            ["ui_event_rally_ranking_unit"] = "位",
            ["ui_event_rally_top_label_owned_point"] = "所持ポイント",
            ["ui_event_rally_event_date_label"] = "開催期間",
            ["ui_event_rally_event_date_time"] = "{0:M/d HH:mm}まで",
            ["ui_event_rally_shop_event_date_time"] = "ショップ {0:M/d HH:mm}まで",
            ["ui_event_rally_top_label_button_ranking"] = "ランキング",
            ["ui_event_rally_top_label_button_rule"] = "ルール",
            ["ui_event_rally_top_label_button_shop"] = "ショップ",
            ["ui_event_rally_top_label_button_story"] = "ストーリー",
            ["ui_event_rally_top_label_button_live"] = "ライブ",
            ["ui_event_rally_event_closed_message"] = "イベントは終了しました",
            ["ui_event_rally_event_time_left_1"] = "残り30日以上",
            ["ui_event_rally_event_time_left_2"] = "残り{0}日",
            ["ui_event_rally_event_time_left_3"] = "残り{0}時間",
            ["ui_event_rally_event_time_left_4"] = "残り{0}分",
            ["ui_event_rally_shop_time_left_1"] = "ショップ残り30日以上",
            ["ui_event_rally_shop_time_left_2"] = "ショップ残り{0}日",
            ["ui_event_rally_shop_time_left_3"] = "ショップ残り{0}時間",
            ["ui_event_rally_shop_time_left_4"] = "ショップ残り{0}分",
            ["ui_event_rally_aggregate_text"] = "集計中",
            ["ui_event_rally_closed_dialog_title"] = "イベント終了",
            ["ui_event_rally_closed_dialog_message"] = "このラリーイベントは終了しました。",
            ["ui_event_rally_shop_title"] = "ラリーショップ",
            ["ui_event_rally_shop_description"] = "{0}で交換できます",
            ["ui_event_rally_shop_item_1"] = "所持ポイント",
            ["ui_event_rally_shop_item_2"] = "所持{0}",
            ["ui_event_rally_ranking_result_text"] = "結果発表",
            ["ui_event_rally_ranking_aggregate_text"] = "集計中",
            ["ui_event_rally_ranking_update_text"] = "更新",
            ["ui_event_rally_ranking_remaining_time_text"] = "あと{0}分",
            ["ui_event_rally_ranking_user_rank"] = "{0}位",
            ["ui_event_rally_ranking_reward_range_1"] = "{0}位～{1}位",
            ["ui_event_rally_ranking_reward_range_2"] = "{0}位～",
        },
        ["live"] = new()
        {
            ["ui_View_LiveEventRally_EventGatekeeper_1"] = "このラリーイベントのライブは終了しました。",
            ["ui_View_LiveEventRally_EventGatekeeper_2"] = "ライブ終了",
        },
        ["shop"] = new()
        {
            ["ui_Shop_EventRallyBalloonTextLocked"] = "{0}ptで解放",
            ["ui_Shop_EventRallyBalloonTextLimitedRemainingAmount"] = "残り{0}個",
            ["ui_Shop_EventRallyBalloonTextSoldOut"] = "売り切れ",
            ["ui_Shop_EventRallyShopPeriod30DayOver"] = "残り30日以上",
            ["ui_Shop_EventRallyShopPeriodDay"] = "残り{0}日",
            ["ui_Shop_EventRallyShopPeriodHour"] = "残り{0}時間",
            ["ui_Shop_EventRallyShopPeriodMinute"] = "残り{0}分",
            ["ui_Shop_EventRallyShopPeriodEnd"] = "終了",
            ["ui_Shop_EventRallyNotEnoughPoint"] = "ラリーポイントを{0}pt集めると交換できます。",
            ["ui_Shop_EventRallyNotEnoughMoney"] = "{0}が足りません。",
            ["ui_Shop_EventRallyPreviewTitle"] = "ラリーショップで交換",
            ["ui_Shop_EventRallyPreviewMessage"] = "{0}を{1}個交換しますか？\n消費：{2}\n所持：{3}",
            ["ui_Shop_EventRallyAmountMessageTemplate"] = "交換数 {0}（残り {1}）",
            ["ui_Shop_EventRallyAmountMessageUnlimited"] = "無制限",
            ["ui_Shop_EventRallyCardName"] = "[{0}]{1} {2}",
            ["ui_Shop_EventRallyOverPresentBox"] = "プレゼントボックスがいっぱいです。",
            ["ui_Shop_EventRallyMaxAmount"] = "一度に交換できるのは{0}個までです。",
            ["ui_shop_EventRallyBulkBuy"] = "{0}を{1}個交換しました。",
        },
    };
}
