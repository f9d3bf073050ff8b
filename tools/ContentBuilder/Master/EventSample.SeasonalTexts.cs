namespace ContentBuilder.Master;

public static partial class EventSample
{
    /// <summary>The seasonal event's score board texts and its closed dialog.</summary>
    public static Dictionary<string, Dictionary<string, string>> SeasonalTexts() => new()
    {
        ["event_seasonal"] = new()
        {
            ["ui_event_seasonal_top_label_owned_point"] = "所持数",
            ["ui_event_seasonal_top_label_next_reward"] = "次の報酬",
            ["ui_event_seasonal_top_label_next_at"] = "あと",
            ["ui_event_seasonal_top_all_clear"] = "すべての報酬を獲得しました！",
            ["ui_event_seasonal_top_next_reward_item"] = "{0} ×{1}{2}",
            ["ui_event_seasonal_top_next_reward_story"] = "{0}",
            ["ui_event_seasonal_event_date_label"] = "開催期間",
            ["ui_event_seasonal_event_date_time"] = "{0:M/d HH:mm}まで",
            ["ui_event_seasonal_top_label_button_rule"] = "ルール",
            ["ui_event_seasonal_top_label_button_story"] = "ストーリー",
            ["ui_event_seasonal_top_label_button_live"] = "ライブへ",
            ["ui_event_seasonal_event_closed_message"] = "イベントは終了しました",
            ["ui_event_seasonal_event_time_left_1"] = "残り30日以上",
            ["ui_event_seasonal_event_time_left_2"] = "残り{0}日",
            ["ui_event_seasonal_event_time_left_3"] = "残り{0}時間",
            ["ui_event_seasonal_event_time_left_4"] = "残り{0}分",
        },
        ["live"] = new()
        {
            ["ui_View_LiveEventSeasonal_EventGatekeeper_1"] = "このイベントは終了しました。",
            ["ui_View_LiveEventSeasonal_EventGatekeeper_2"] = "イベント終了",
        },
    };
}
