/*
 * Supplies the Japanese sample texts for choosing, unlocking and preparing a song, for ranking
 * rows, for item amounts and for the tap timing dialogs. One stateless call returns them grouped
 * by dictionary tag, then by text key. The "live" group takes its tag from LiveSample, whose own
 * Texts method fills the same dictionary with titles and dialog texts, and the "item" group shares
 * its tag with ItemShopSample and LiveSample.PlainTexts. The key sets do not overlap, so the
 * groups can be merged in either order, but one must not replace another as a whole.
 */
namespace ContentBuilder.Master;

/// <summary>The texts of the song list, its item amounts and the live settings' dialogs, by tag.</summary>
public static class LiveListSample
{
    /// <summary>
    /// Common start of the keys in the "settings" group, ending in an underscore so that the dialog
    /// and its part follow directly: with "TimingMeasurement_Title" it gives
    /// "ui_View_Settings_LiveSettings_TimingMeasurement_Title". As a constant joined to literals,
    /// it yields keys fixed at compile time. Changing it renames the whole group at once, and a
    /// lookup by the old names would then find nothing, since the dictionary compares keys exactly,
    /// including case.
    /// </summary>
    private const string SettingsKey = "ui_View_Settings_LiveSettings_";

    /// <summary>
    /// Returns fresh dictionaries on each call, and a repeated key would overwrite the earlier text
    /// without an error. Placeholders need not appear in numeric order: the unlock confirmation
    /// shows {0}, then {4}, then {1} to {3}, so arguments must be passed by index and not by
    /// reading position. Some texts are pieces of a longer one: PlayConfirm_5 only stacks three
    /// strings on separate lines, and the live_achievemet_message texts end in a line break so that
    /// several item lines can precede the closing live_achievement text, which starts with a
    /// particle. With N0, an amount of 1500 shows as 1,500 where the culture groups by comma.
    /// </summary>
    public static Dictionary<string, Dictionary<string, string>> Texts() => new()
    {
        [LiveSample.DictionaryTag] = new()
        {
            ["ui_View_LiveEvent_LiveEvent_Bonus"] = "イベントポイント{0}%UP",
            ["live_score_rank_e"] = "E",
            ["live_score_rank_d"] = "D",
            ["live_score_rank_c"] = "C",
            ["live_score_rank_b"] = "B",
            ["live_score_rank_a"] = "A",
            ["live_score_rank_s"] = "S",
            ["ui_live_unlock_condition_title"] = "楽曲解放条件",
            ["ui_live_unlock_condition_message"] = "「{0}」は\n第{1}章「{2}」（{3}）を\n最後まで読むと解放されます。",
            ["ui_live_unlock_with_item_confirm_title"] = "楽曲解放",
            ["ui_live_unlock_with_item_confirm_message"] = "{0}を使って「{4}」を解放しますか？\n所持数：{1}{2}{3}",
            ["ui_live_unlock_item_shortage_title"] = "アイテム不足",
            ["ui_live_unlock_item_shortage_message"] = "アイテムが足りません。\n所持：{0}\n必要：{1}",
            ["ui_live_unlock_item_shortage_button_1"] = "プレゼントボックスへ",
            ["ui_live_unlock_item_shortage_button_2"] = "ショップへ",
            ["ui_View_LivePrepare_LiveSelect_1"] = "この楽曲は期間またはプレイ回数の上限に達したためプレイできません。",
            ["ui_View_LivePrepare_LiveSelect_2"] = "ライブポイントが足りません。",
            ["ui_View_LivePrepare_LiveSelect_3"] = "プレイ制限",
            ["ui_View_LivePrepare_LiveSelect_4"] = "ライブポイント不足",
            ["ui_View_LivePrepare_LiveSelect_8"] = "ラリーチケットが足りません。\nショップでラリーチケットを交換できます。",
            ["ui_View_LivePrepare_LiveSelect_9"] = "ラリーチケット不足",
            ["live_limit_time_end"] = "終了しました",
            ["live_limit_count_per_day"] = "残り{0}回",
            ["live_limit_time_per_day"] = "残り{0}日",
            ["live_limit_time_per_hour"] = "残り{0}時間",
            ["live_limit_time_per_minute"] = "残り{0}分{1}秒",
            ["ui_View_LiveEventRally_PlayConfirm_1"] = "プレイ確認",
            ["ui_View_LiveEventRally_PlayConfirm_2"] = "ラリーチケットを1枚使ってプレイします。",
            ["ui_View_LiveEventRally_PlayConfirm_3"] = "よろしいですか？",
            ["ui_View_LiveEventRally_PlayConfirm_4"] = "（残り{0}枚）",
            ["ui_View_LiveEventRally_PlayConfirm_5"] = "{0}\n{1}\n{2}",
            ["ui_View_LivePrepare_LiveMusicDifficultyString"] = "{0} {1}",
            ["ui_View_LivePrepare_NotExistDifficultyLevel"] = "－",
            ["ui_View_LivePrepare_LiveInfoDialogItem_1"] = "楽曲情報",
            ["ui_View_LiveResult_ConsumeLivePointBonus_1"] = "ライブポイント{0}倍ボーナス",
            ["ui_View_LiveResult_Use_SupportItem"] = "{0}使用中",
            ["ui_View_LivePrepare_LiveAchievementDialogItem_1"] = "ライブ目標達成",
            ["ui_View_LivePrepare_LiveAchievementDialogItem_2"] = "プレゼントボックスへ",
            ["ui_View_LivePrepare_LiveAchievementDialogItem_3"] = "直接獲得",
            ["live_achievemet_message"] = "{0}{1}×{2}{3}\n",
            ["live_achievemet_message_2"] = "{0}{1}×{2}{3}（{4}まで）\n",
            ["live_achievement_present_box"] = "をプレゼントボックスに送りました。",
            ["live_achievement_direct_gift"] = "を獲得しました。",
            ["live_achievemet_score_en"] = "スコア",
            ["live_achievemet_combo_en"] = "コンボ",
            ["live_achievemet_clear_en"] = "クリア回数",
            ["ui_View_LivePrepare_LiveRewardDialogItem_1"] = "閉じる",
            ["ui_View_LivePrepare_LiveRewardDialogItem_2"] = "クリア報酬",
            ["ui_View_LivePrepare_LiveMusicRanking_1"] = "楽曲ランキング",
            ["ui_View_LivePrepare_LiveMusicRanking_2"] = "この楽曲のハイスコアランキングです。",
            ["ui_View_LivePrepare_LiveMusicRanking_Dialog_1"] = "ランキング",
            ["ui_View_LivePrepare_LiveMusicRanking_Dialog_2"] = "ラリー開催中はランキングの集計期間外です。",
            ["ui_View_LivePrepare_LiveDeckSelect_7"] = "ライブポイント不足",
            ["ui_View_LivePrepare_LiveDeckSelect_8"] = "消費LP {0}",
            ["ui_View_LivePrepare_LiveDeckSelect_8_old"] = "消費ライブポイント {0}",
            ["ui_View_LivePrepare_LiveDeckSelect_9"] = "消費LP {0}（不足）",
            ["ui_View_LivePrepare_LiveDeckSelect_9_old"] = "消費ライブポイント {0}（不足）",
            ["ui_View_LivePrepare_LiveSelect_10"] = "閉じる",
            ["ui_View_LivePrepare_LiveSelect_11"] = "ショップへ",
            ["ui_View_LivePrepare_LiveSelect_12"] = "プレゼントボックスへ",
        },
        // The score ranking's rows.
        ["common"] = new()
        {
            ["ui_View_Common_UserRanking_UserRanking_5"] = "記録なし",
            ["ui_View_Common_UserRanking_UserRanking_7"] = "あなた",
        },
        // The amounts of the song list's counters and unlock messages.
        ["item"] = new()
        {
            ["ui_DM_WendrelDM_ItemDM_GetItemAmountWithUnit"] = "{0:N0}{1}",
            ["ui_DM_WendrelDM_ItemDM_GetItemNameWithUnit"] = "{0}{1}×{2:N0}{3}",
        },
        ["settings"] = new()
        {
            [SettingsKey + "TimingAdjustmentConfirm_Title"] = "タイミング調整",
            [SettingsKey + "TimingAdjustmentConfirm_Message"] = "{0}回の測定結果です。必要なら調整して決定してください。",
            [SettingsKey + "TimingAdjustmentConfirm_YesButton"] = "決定",
            [SettingsKey + "TimingAdjustmentConfirm_NoButton"] = "キャンセル",
            [SettingsKey + "TimingAdjustmentConfirm_WhiteCustomButton"] = "リセット",
            [SettingsKey + "TimingMeasurement_Title"] = "タイミング測定",
            [SettingsKey + "TimingMeasurement_Message"] = "リズムに合わせてアイコンをタップしてください。",
            [SettingsKey + "TimingMeasurement_NoButton"] = "中止する",
            [SettingsKey + "TimingMeasurement_Result"] = "{0}回目",
            [SettingsKey + "TimingMeasurementPreview_Title"] = "タイミング測定",
            [SettingsKey + "TimingMeasurementPreview_Message"] = "アイコンが弾むタイミングでタップします。リズムを確かめてください。",
            [SettingsKey + "TimingMeasurementPreview_YesButton"] = "測定開始",
            [SettingsKey + "TimingMeasurementPreview_NoButton"] = "キャンセル",
            [SettingsKey + "TimingMeasurementPreview_WhiteCustomButton"] = "閉じる",
        },
    };
}
