/*
 * Supplies the mission texts as a two-level dictionary, from tag to text id to Japanese text. A
 * text is found by its tag and id together, so the same id could stand under two tags without a
 * clash. The progress format's id comes from SampleFacts through ProgressTextId, which keeps this
 * table and other users of that constant on one key. The numbered placeholders are a contract with
 * whoever formats the text: changing a number or its meaning here requires the same change in the
 * arguments passed.
 */
namespace ContentBuilder.Master;

/// <summary>The texts of the missions tabs, the panel missions, the event missions' rewards and the missions' remaining time.</summary>
public static class MissionSample
{
    /// <summary>The progress text of the extra and event missions, a text id of tag "mission".</summary>
    public const string ProgressTextId = SampleFacts.MissionFacts.ProgressTextId;

    /// <summary>
    /// Each call builds new dictionaries, so a caller may change its result without affecting the
    /// next one. Entries are set through the indexer, so a repeated id replaces the earlier text
    /// silently instead of throwing. Placeholders follow .NET composite formatting: the expiry
    /// format needs a date, and 5 March 09:05 gives "3/5 09:05まで" under the invariant culture. The
    /// step-unlock message takes the cleared step first and the opened one second, so 1 and 2
    /// announce that step 2 is open. The remaining-time texts for over 30 days and for the end have
    /// no placeholder.
    /// </summary>
    public static Dictionary<string, Dictionary<string, string>> Texts() => new()
    {
        ["mission"] = new()
        {
            ["ui_mission_extra_title"] = "【エクストラ】",
            [ProgressTextId] = "{0}/{1}",
            ["ui_mission_panel_expiry_date_format"] = "{0:M/d HH:mm}まで",
        },
        ["panel_mission"] = new()
        {
            ["ui_panel_mission_top_title"] = "パネルミッション",
            ["ui_panel_mission_top_description"] = "ミッションを達成してパネルを埋めよう",
            ["ui_panel_mission_line_reward_title"] = "ライン報酬",
            ["ui_panel_mission_line_reward_description"] = "ラインをそろえると報酬がもらえます",
            ["ui_panel_mission_top_step_clear_reward_title"] = "ステップ{0}クリア報酬",
            ["ui_panel_mission_top_unlock_step_dialog_title"] = "ステップ{0}解放",
            ["ui_panel_mission_top_unlock_step_dialog_message"] = "ステップ{0}をクリアしたのでステップ{1}が解放されました",
            ["ui_panel_mission_square_mission_progress_format"] = "{0}/{1}",
            ["ui_panel_mission_line_reward_detail_count"] = "{0}ライン",
            ["ui_panel_mission_line_reward_count_format"] = "{0}/{1}ライン達成",
            ["ui_panel_mission_top_step_select_label"] = "ステップ{0}",
            ["ui_panel_mission_top_step_cleared_description"] = "ステップ{0}をクリアしました",
            ["ui_panel_mission_top_step_cleared_description_last_step"] = "すべてのステップをクリアしました",
            ["ui_panel_mission_detail_dialog_title"] = "ミッション詳細",
            ["ui_panel_mission_detail_dialog_yes_button"] = "挑戦する",
            ["ui_panel_mission_detail_dialog_no_button"] = "閉じる",
            ["ui_panel_mission_detail_dialog_progress_format"] = "{0}/{1}",
            ["ui_panel_mission_receive_reward_dialog_title"] = "報酬獲得",
            ["ui_panel_mission_receive_reward_dialog_yes_button"] = "OK",
            ["ui_panel_mission_receive_reward_dialog_message"] = "以下の報酬を受け取りました",
            ["ui_panel_mission_receive_reward_dialog_reward_format"] = "{0}{1}×{2}{3}",
            ["ui_panel_mission_reward_expired_notification_dialog_title"] = "受け取り期間終了",
            ["ui_panel_mission_reward_expired_notification_dialog_message"] = "このパネルミッションの報酬受け取り期間は終了しました",
            ["ui_panel_mission_panel_mission_scene_reward_expired_notification_dialog_title"] = "受け取り期間終了",
            ["ui_panel_mission_panel_mission_scene_reward_expired_notification_dialog_message"] = "このパネルミッションの報酬受け取り期間は終了しました",
            ["ui_panel_mission_panel_mission_scene_mission_expired_notification_dialog_title"] = "ミッション期間終了",
            ["ui_panel_mission_panel_mission_scene_mission_expired_notification_dialog_message"] = "このパネルミッションのミッション期間は終了しました。報酬は受け取り期間中に受け取れます",
        },
        ["event_mission"] = new() { ["ui_event_mission_point_reward_story_name"] = "イベントストーリー第{0}話" },
        ["home"] = new()
        {
            ["m_mission_remaining_time_per_30day_over"] = "残り30日以上",
            ["m_mission_remaining_time_per_day"] = "残り{0}日",
            ["m_mission_remaining_time_per_hour"] = "残り{0}時間",
            ["m_mission_remaining_time_per_minute"] = "残り{0}分",
            ["m_mission_remaining_time_end"] = "まもなく終了",
            ["ui_View_Home_Mission_1"] = "ミッション",
            ["ui_View_Home_Mission_2"] = "ミッションを達成して報酬をもらおう",
            ["ui_View_Home_MissionRewardItemDialog_Title"] = "報酬詳細",
            ["ui_View_Home_MissionRewardItemDialog_ItemDetail"] = "×{0}（所持数：{1}{2}）",
        },
    };
}
