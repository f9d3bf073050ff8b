using SampleFacts;

namespace ContentBuilder.Master;

public static partial class EventSample
{
    /// <summary>The marathon's screen texts and refusals.</summary>
    public static Dictionary<string, Dictionary<string, string>> MarathonTexts() => new()
    {
        [EventMarathonFacts.TextCategory] = new()
        {
            ["ui_View_Event_Marathon_EntryPoint_1"] = "マラソンイベント",
            ["ui_View_Event_Marathon_EntryPoint_2"] = "イベント楽曲を順番にクリアしてポイントを集めよう！",
            ["ui_event_marathon_reward_title"] = "報酬一覧",
            ["ui_event_marathon_difficlulty_select_title"] = "難易度選択",
            ["ui_event_marathon_aggregate_text"] = "ただいまランキングを集計中です",
            ["ui_event_marathon_event_closed_message"] = "イベントは終了しました",
            ["ui_event_marathon_failure_message_1"] = "イベントの開催期間は終了しました。",
            ["ui_event_marathon_top_description"] = "イベント楽曲をクリアしてイベントポイントを集めよう！",
            ["ui_event_marathon_point_reward_story_name"] = "イベントストーリー第{0}話",
            ["ui_event_marathon_out_of_ranking"] = "ランキング外",
            ["ui_event_marathon_non_ranking"] = "ランキングなし",
            ["ui_event_marathon_current_prize_range"] = "上位{0}%",
            ["ui_event_marathon_live_event_user_info_1"] = "{0}位",
            ["ui_event_marathon_live_event_user_info_2"] = "次の報酬：{0} ×{1}{2}",
            ["ui_event_marathon_live_event_user_info_3"] = "スコアランク{0}以上で{1}回クリア",
            ["ui_event_marathon_live_event_user_info_4"] = "フルコンボで{0}回クリア",
            ["ui_event_marathon_live_event_user_info_5"] = "オールパーフェクトで{0}回クリア",
            ["ui_event_marathon_live_event_user_info_6"] = "HP{0}以上で{1}回クリア",
            ["ui_event_marathon_live_event_user_info_7"] = "{0}/{1}",
            ["ui_event_marathon_live_event_user_info_9"] = "{0}",
            ["ui_event_marathon_user_info_from_music_select_1"] = "現在 {0}位",
            ["ui_event_marathon_user_info_from_music_select_2"] = "{0}pt",
            ["ui_event_marathon_user_info_from_music_select_3"] = "次の報酬まであと{0}pt",
            ["ui_event_marathon_user_info_from_music_select_5"] = "ミッション：スコアランク{0}以上で{1}回クリア",
            ["ui_event_marathon_user_info_from_music_select_6"] = "ミッション：フルコンボで{0}回クリア",
            ["ui_event_marathon_user_info_from_music_select_7"] = "ミッション：オールパーフェクトで{0}回クリア",
            ["ui_event_marathon_user_info_from_music_select_8"] = "ミッション：HP{0}以上で{1}回クリア",
            ["ui_event_marathon_user_info_from_music_select_9"] = "達成 {0}/{1}",
            ["ui_event_marathon_user_info_from_music_select_11"] = "{0}",
            ["ui_event_marathon_user_info_from_ranking_reward_8"] = "現在 {0}位",
            ["ui_event_marathon_event_time_left_1"] = "残り30日以上",
            ["ui_event_marathon_event_time_left_2"] = "残り{0}日",
            ["ui_event_marathon_event_time_left_3"] = "残り{0}時間",
            ["ui_event_marathon_event_time_left_4"] = "残り{0}分",
            ["ui_event_marathon_event_date_time"] = "{0:M/d HH:mm}まで",
            ["ui_event_marathon_remaining_time_text"] = "あと{0}分で更新",
            ["ui_event_marathon_ranking_update_text"] = "更新",
            ["ui_event_marathon_ranking_result_text"] = "結果確定",
            ["ui_event_marathon_ranking_aggregate_text"] = "集計中",
            ["ui_event_marathon_ranking_user_1"] = "{0}位",
            ["ui_event_marathon_ranking_reward_info_1"] = "{0}位～{1}位",
            ["ui_event_marathon_ranking_reward_info_2"] = "集計待ち",
            ["ui_event_marathon_ranking_reward_info_3"] = "{0}位ボーダー {1}pt",
            ["ui_event_marathon_ranking_reward_info_4"] = "上位{0}%",
            ["ui_event_marathon_ranking_reward_info_5"] = "{0}位～",
            [EventMarathonFacts.UnknownEventKey] = "このイベントは開催されていません。",
            [EventMarathonFacts.EventClosedKey] = "このイベントは現在挑戦できません。",
            [EventMarathonFacts.AlreadyEnteredKey] = "すでにイベントに参加しています。",
            [EventMarathonFacts.NotEnteredKey] = "イベントに参加していません。",
        },
    };
}
