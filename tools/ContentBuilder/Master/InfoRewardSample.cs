/*
 * Provides the wording that tells a player which reward was earned and how it arrives, grouped by
 * dictionary tag and then by text key. A single method builds new dictionaries on each call and
 * shares no state. Its "info_trigger" and "item" tags also occur in InfoRecordSample, and "item"
 * in ItemSample, with different keys, so the results have to be joined inside each tag. A key
 * added here must not repeat one of theirs under the same tag, or the merged result can hold only
 * one of the two texts.
 */
namespace ContentBuilder.Master;

/// <summary>The texts of the reward popups of login bonuses, missions and events.</summary>
public static class InfoRewardSample
{
    /// <summary>
    /// Where a key has a _Direct twin, the plain text says the reward went to the present box and
    /// the _Direct one says it was obtained at once, so the caller has to choose by how the reward
    /// is delivered. Twins take the same placeholders and can share one argument list. Entries with
    /// {0:M/d HH:mm} need a date value: 15 January 08:00 gives 1/15 08:00 under the invariant
    /// culture, while a string argument would ignore the format and appear unchanged. The
    /// _non_ranking text differs from MissionInfo_6 only by lacking the closing line about the
    /// ranking.
    /// </summary>
    public static Dictionary<string, Dictionary<string, string>> Texts() => new()
    {
        ["info_trigger"] = new()
        {
            ["ui_View_InfoTrigger_HappyBoxLoginBonusReward"] = "{0}の{1}個目\n{2}{3}×{4}{5}をプレゼントボックスに送りました\n受け取り期限：{6}",
            ["ui_View_InfoTrigger_MissionReward"] = "「{0}」を達成！\n{1}{2}×{3}{4}をプレゼントボックスに送りました",
            ["ui_View_InfoTrigger_MissionReward_Direct"] = "「{0}」を達成！\n{1}{2}×{3}{4}を獲得しました",
            ["ui_View_InfoTrigger_ReleaseExtraMission_Message"] = "新しいエクストラミッションが追加されました",
            ["ui_View_InfoTrigger_EventMarathon_MissionInfo_1"] = "{0}ランク以上で{1}回クリア",
            ["ui_View_InfoTrigger_EventMarathon_MissionInfo_2"] = "フルコンボで{0}回クリア",
            ["ui_View_InfoTrigger_EventMarathon_MissionInfo_3"] = "ジャストパーフェクト{0}回",
            ["ui_View_InfoTrigger_EventMarathon_MissionInfo_4"] = "ライフ{0}以上で{1}回クリア",
            ["ui_View_InfoTrigger_EventMarathon_MissionInfo_5"] = "ミッション「{0}」達成！\n{1}×{2}{3}を獲得しました",
            ["ui_View_InfoTrigger_EventMarathon_MissionInfo_6"] = "イベントをクリア！\n{0}{1}を獲得しました\nランキング上位を目指そう",
            ["ui_View_InfoTrigger_EventMarathon_MissionInfo_6_non_ranking"] = "イベントをクリア！\n{0}{1}を獲得しました",
            ["ui_View_InfoTrigger_EventMarathon_MissionInfo_7"] = "ミッション「{0}」達成！\nイベントポイント{1}を獲得しました",
            ["ui_View_InfoTrigger_EventMarathon_MissionInfo_8"] = "{0}{1}",
            ["ui_View_InfoTrigger_EventMarathon_PointRewardItem_1"] = "イベントポイント{0}達成！\n{1}をプレゼントボックスに送りました",
            ["ui_View_InfoTrigger_EventMarathon_PointRewardItem_1_Direct"] = "イベントポイント{0}達成！\n{1}を獲得しました",
            ["ui_View_InfoTrigger_EventMarathon_PointRewardStory_1"] = "イベントポイント{0}達成！\n「{1}」第{2}話が解放されました",
            ["ui_View_InfoTrigger_EventCountdown_ClearInfo_1"] = "「{0}」コンプリート！\nスタンプ「{1}」を獲得しました",
            ["ui_View_InfoTrigger_EventCountdown_ClearInfo_2"] = "「{0}」コンプリート！\n{1}をプレゼントボックスに送りました",
            ["ui_View_InfoTrigger_EventCountdown_LiveFirstClearInfo_1"] = "「{0}」初クリア！\n{1}をプレゼントボックスに送りました",
            ["ui_View_InfoTrigger_MissionRewardStory"] = "{0}「{1}」を達成！\n「{2}」第{3}話が解放されました",
            ["ui_View_InfoTrigger_EventMapReward_1"] = "マップポイント{0}達成！\n{1}をプレゼントボックスに送りました",
            ["ui_View_InfoTrigger_EventMapReward_1_Direct"] = "マップポイント{0}達成！\n{1}を獲得しました",
            ["ui_View_InfoTrigger_EventMapStoryReward_1"] = "マップポイント{0}達成！\n「{1}」第{2}話が解放されました",
            ["ui_View_InfoTrigger_EventMapMissionReward_1"] = "マップミッションを{0}個達成！\n報酬をプレゼントボックスに送りました",
            ["ui_View_InfoTrigger_EventMapMissionBonusEffectReward_1"] = "マップポイントボーナスが{0}%アップしました",
            ["ui_View_InfoTrigger_EventMapMapMission_Clear_1"] = "ステージ{0}のミッション達成！\n{1}",
            ["ui_View_InfoTrigger_EventMapRemainingLifeBonus_1"] = "残りライフボーナス\nマップポイント{0}を獲得しました",
            ["ui_View_InfoTrigger_FlowerStandLevelUp"] = "「{0}」のフラスタが{1}段階目になりました",
            ["ui_View_InfoTrigger_FlowerStandLevelUp_Max"] = "「{0}」のフラスタが完成しました",
            ["ui_View_InfoTrigger_FlowerStandAccessoryUnlock"] = "「{0}」のフラスタに飾りが追加できるようになりました",
            ["ui_View_InfoTrigger_EventRally_StoryUnlock_1"] = "「{0}」第{1}話が解放されました",
        },
        ["login_bonus"] = new()
        {
            ["m_login_bonus_description"] = "ログインボーナス\nジュエル×{0}を獲得しました",
            ["m_special_login_bonus_description"] = "{0}\n{1}を獲得しました",
            ["m_special_login_bonus_day"] = "{0}日目",
            ["m_special_login_bonus_event_date"] = "{0:M/d HH:mm}まで",
            ["m_stamp_login_bonus_description"] = "スタンプ{0}個目\n{1}を獲得しました",
            ["m_stamp_login_bonus_silver_target"] = "シルバーカードをめざそう",
            ["m_stamp_login_bonus_gold_target"] = "ゴールドカードをめざそう",
            ["m_stamp_login_bonus_premier_target"] = "プレミアカードをめざそう",
            ["m_stamp_login_bonus_grand_target"] = "グランドカードをめざそう",
            ["m_comeback_login_bonus_description"] = "{0}\n{1}を獲得しました",
            ["m_comeback_login_bonus_day"] = "{0}日目",
            ["m_comeback_login_bonus_period"] = "{0:M/d HH:mm}まで",
        },
        ["item"] = new()
        {
            ["inline_event_point"] = "<img src=\"Sprites/Inline/item/event_point_inline\"/>",
            ["item_name_battle_ticket"] = "スコアバトルチケット",
            ["item_inline_image_tag_battle_ticket"] = "<img src=\"Sprites/Inline/item/battle_ticket_inline\"/>",
        },
    };
}
