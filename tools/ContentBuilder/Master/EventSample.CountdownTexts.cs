using SampleFacts;

namespace ContentBuilder.Master;

public static partial class EventSample
{
    /// <summary>The countdown event's screen texts and refusals.</summary>
    public static Dictionary<string, Dictionary<string, string>> CountdownTexts() => new()
    {
        [EventCountdownFacts.TextCategory] = new()
        {
            ["ui_event_countdown_live_secret_title"] = "？？？",
            ["ui_event_countdown_live_release_time_left_1"] = "公開まであと{0}日",
            ["ui_event_countdown_live_release_time_left_2"] = "公開まであと{0}時間{1}分",
            ["ui_event_countdown_live_release_time_left_3"] = "公開まであと{0}時間",
            ["ui_event_countdown_live_release_time_left_4"] = "公開まであと{0}分",
            ["ui_event_countdown_live_release_clear_previous"] = "前の楽曲をクリアすると解放されます",
            ["ui_event_countdown_live_release_play_previous"] = "前の楽曲をプレイすると解放されます",
            ["ui_event_countdown_time_left_1"] = "{0:M/d HH:mm}から開催",
            ["ui_event_countdown_time_left_2"] = "{0:M/d HH:mm}まで",
            ["ui_event_countdown_time_left_3"] = "開催まで",
            ["ui_event_countdown_player_count_1"] = "{0}人",
            ["ui_event_countdown_player_count_2"] = "参加人数 {0}人",
            ["ui_event_countdown_player_count_3"] = "参加受付中",
            ["ui_event_countdown_player_count_4"] = "参加人数",
            ["ui_event_countdown_player_count_5"] = "あなたの{0}",
            ["ui_event_countdown_player_count_6"] = "全プレイヤーの{0}",
            ["ui_event_countdown_message_1"] = "開催まで {0}:{1}:{2}",
            ["ui_event_countdown_message_2"] = "カウントダウンライブは終了しました",
            ["ui_View_LiveCountdown_BackstageStoryButton_Balloon_Text"] = "新しいバックステージ！",
            ["ui_View_LiveCountdown_BackstageStoryConditionInfo_Title"] = "解放条件",
            ["ui_View_LiveCountdown_BackstageStoryConditionInfo_LivePlay"] = "対象の楽曲をプレイすると解放されます。",
            ["ui_View_LiveCountdown_BackstageStoryConditionInfo_InTime"] = "{0:M/d HH:mm}から{1:M/d HH:mm}までの間に解放されます。",
            ["ui_View_LiveCountdown_BackstageStoryAllOpened_Title"] = "バックステージ",
            ["ui_View_LiveCountdown_BackstageStoryAllOpened_Message"] = "すべてのバックステージストーリーを解放しました。",
            ["ui_View_LiveCountdown_LiveCountdownEventReward_1"] = "収集報酬",
            ["ui_View_LiveCountdown_LiveCountdownEventReward_2"] = "報酬一覧",
            ["ui_View_LiveCountdown_LiveCountdownEventReward_UserInfo_1"] = "カード：{0}",
            [EventCountdownFacts.EventClosedKey] = "カウントダウンライブは現在プレイできません。",
            [EventCountdownFacts.NotReleasedKey] = "この楽曲はまだ公開されていません。",
            [EventCountdownFacts.PreviousUnclearedKey] = "前の楽曲をクリアしてください。",
        },
    };
}
