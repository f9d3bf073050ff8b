/*
 * Builds the score battle's text dictionary under a single category,
 * ScoreBattleFacts.TextCategory. ScoreBattleTexts starts from a fixed set of screen texts, then
 * adds one stage title for each round and finally a title and message for each entry in Refusals.
 * The number of rounds and the refusal keys come from ScoreBattleFacts, so a change there alters
 * the generated keys without an edit to the fixed set. All three steps write to the same
 * dictionary, where a later write to an existing key replaces the earlier text without an error.
 */
using SampleFacts;

namespace ContentBuilder.Master;

public static partial class EventSample
{
    /// <summary>The score battle's screen texts, one stage title per round, and its refusals.</summary>
    public static Dictionary<string, Dictionary<string, string>> ScoreBattleTexts()
    {
        // Texts that need no computing go in first. These are plain strings, not interpolated
        // ones, so markers such as {0} stay in the text for whoever formats it later; their
        // numbers and any date format, as in {0:M月d日 H:mm}, have to fit the arguments passed
        // there. Because entries are set through the indexer, a key repeated in this list would
        // keep its last text instead of throwing.
        var texts = new Dictionary<string, string>
        {
            ["ui_event_score_battle_closed_dialog_title"] = "バトル終了",
            ["ui_event_score_battle_closed_dialog_message"] = "バトルの開催期間は終了しました。",
            ["ui_event_score_battle_home_banner_ticket_state"] = "チケット {0}/{1}　次の回復まで {2}",
            ["ui_event_score_battle_home_banner_ticket_state_after_closed"] = "バトルは終了しました",
            ["ui_event_score_battle_home_banner_closed_date"] = "{0:M月d日 H:mm}まで",
            ["ui_event_score_battle_deck_regulation_error_dialog_title"] = "レギュレーション違反",
            ["ui_event_score_battle_deck_regulation_error_dialog_text"] = "このデッキはレギュレーションを満たしていません。",
            ["ui_event_score_battle_top_info_scene_description"] = "対戦相手とスコアを競おう！",
            ["ui_event_score_battle_matching_info_scene_title"] = "マッチング",
            ["ui_event_score_battle_matching_info_scene_description"] = "対戦相手が決まりました",
            ["ui_event_score_battle_mathing_cpu_profile_title"] = "CPU",
            ["ui_event_score_battle_mathing_cpu_profile_message"] = "コンピューターの対戦相手です。",
            ["ui_event_score_battle_reward_info_scene_title"] = "ランク報酬",
            ["ui_event_score_battle_reward_info_scene_description"] = "ランクを上げて報酬を手に入れよう",
            ["ui_event_score_battle_reward_time_left_text_1"] = "残り30日以上",
            ["ui_event_score_battle_reward_time_left_text_2"] = "残り{0}日",
            ["ui_event_score_battle_reward_time_left_text_3"] = "残り{0}時間",
            ["ui_event_score_battle_reward_time_left_text_4"] = "残り{0}分",
            ["ui_event_score_battle_reward_time_left_text_5"] = "終了しました",
            ["ui_event_score_battle_top_info_total_record"] = "{0}勝{1}敗",
            ["ui_event_score_battle_top_info_continuous_record"] = "{0}連勝中",
            ["ui_event_score_battle_top_info_current_battle_point"] = "{0}pt",
            ["ui_event_score_battle_top_info_to_next_rank"] = "次のランクまで{0}pt",
            ["ui_event_score_battle_top_info_to_next_rank_max"] = "最高ランク到達",
            ["ui_event_score_battle_top_info_mission_progress"] = "達成状況 {0}",
            ["ui_event_score_battle_top_info_mission_text_none"] = "挑戦中のミッションはありません",
            ["ui_event_score_battle_top_info_retire_dialog_title"] = "バトルリタイア",
            ["ui_event_score_battle_top_info_retire_dialog_text"] = "バトルをリタイアしますか？\nチケットは戻りません。",
            ["ui_event_score_battle_difficulty_select_dialog_title"] = "難易度選択",
            ["ui_event_score_battle_difficulty_select_dialog_difficulty_text"] = "{0} Lv.{1}",
            ["ui_event_score_battle_deck_select_info_bonus_hint_dialog_title"] = "デッキボーナス",
            ["ui_event_score_battle_deck_select_info_bonus_hint_dialog_text"] = "{0}\n{1}",
            ["ui_event_score_battle_deck_regulation_info_rule_title"] = "SR以下のカードのみ",
            ["ui_event_score_battle_deck_regulation_info_foul_text"] = "レギュレーション違反のカードがあります",
            ["ui_event_score_battle_deck_regulation_info_hint_dialog_text"] = "このバトルではSR以下のカードでデッキを組もう。",
            ["ui_event_score_battle_deck_regulation_info_hint_dialog_title"] = "レギュレーション",
            ["ui_event_score_battle_user_cell_info_user_rank_text"] = "{0}",
            ["ui_event_score_battle_user_cell_info_user_name_cpu"] = "{0}(CPU)",
            ["ui_event_score_battle_user_cell_info_user_score_text"] = "スコア {0}",
            ["ui_event_score_battle_reward_info_current_point_label_text"] = "現在のバトルポイント",
            ["ui_event_score_battle_reward_cell_info_battle_rank_text"] = "{0}",
            ["ui_event_score_battle_reward_cell_info_required_point_text"] = "{0}pt以上",
            ["ui_event_score_battle_result_point_dialog_info_title_label_text"] = "獲得バトルポイント",
            ["ui_event_score_battle_result_point_dialog_info_reward_point_label_text"] = "今回の獲得",
            ["ui_event_score_battle_result_point_dialog_info_total_point_label_text"] = "合計",
            ["ui_event_score_battle_result_point_dialog_info_to_next_rank_text"] = "次のランクまで{0}pt",
            ["ui_event_score_battle_result_point_rank_up_info_description"] = "{0}から{1}にランクアップ！",
            ["ui_event_score_battle_result_point_cell_info_description_rank"] = "{0}位",
            ["ui_event_score_battle_result_point_cell_info_description_consecutive_wins"] = "{0}連勝",
            ["ui_event_score_battle_result_point_cell_info_description_score"] = "スコア {0}",
            ["ui_event_score_battle_result_point_cell_info_description_hp"] = "残りHP {0}%",
            ["ui_event_score_battle_entry_confirm_dialog_title"] = "バトル参加",
            ["ui_event_score_battle_entry_confirm_dialog_description"] = "チケットを1枚使ってバトルに参加しますか？\nチケット {0} → {1}（上限{2}）",
            ["ui_event_score_battle_entry_closed_dialog_title"] = "受付終了",
            ["ui_event_score_battle_entry_closed_dialog_description"] = "{0}のバトル受付は終了しました。",
            ["ui_event_score_battle_shortage_ticket_dialog_title"] = "チケット不足",
            ["ui_event_score_battle_shortage_ticket_dialog_message"] = "バトルチケットが足りません。\n時間がたつと回復します。",
            ["ui_event_score_battle_music_list_dialog_title"] = "セットリスト",
            ["ui_event_score_battle_music_list_dialog_message"] = "このバトルで演奏する楽曲です",
            ["ui_event_score_battle_sticker_select_dialog_title"] = "ステッカーのアイドルを選ぼう",
        };
        // Rounds count from 1 and the last one is included, so the key suffixes run from _1 up to
        // the value of ScoreBattleFacts.Rounds. A value of zero would add no stage title at all.
        for (var round = 1; round <= ScoreBattleFacts.Rounds; round++)
        {
            // Here the strings are interpolated, so the round number is written into both key and
            // text at once and no marker remains. The last round gets its own wording: with three
            // rounds the texts would be ROUND 1, ROUND 2 and FINAL ROUND, and with a single round
            // just FINAL ROUND.
            texts[$"ui_event_score_battle_top_info_stage_text_{round}"] = round == ScoreBattleFacts.Rounds ? "FINAL ROUND" : $"ROUND {round}";
        }

        // Each refusal becomes two entries, a title and a message, so a refusal added to the array
        // needs no change here. This runs last, so its texts win if a key is already present.
        foreach (var (key, title, message) in Refusals)
        {
            // The suffixes are joined to the key from ScoreBattleFacts as it stands, so that key
            // must not already end in _title or _message. Code that shows a refusal has to append
            // the same suffixes to find its texts; the bare key is not stored.
            texts[key + "_title"] = title;
            texts[key + "_message"] = message;
        }

        // Wraps the finished texts in the category level that the other text methods of this class
        // also return. Both dictionaries are new on each call, so changing a returned result does
        // not affect later calls.
        return new() { [ScoreBattleFacts.TextCategory] = texts };
    }

    /// <summary>
    /// Holds one entry per refusal, with the base key first and then the title and message shown to
    /// the player. The array is created once, when the class is initialised, and is only read by
    /// ScoreBattleTexts. Two entries with the same key would leave just the later one's texts in
    /// the result. NoTicketKey repeats the title of the shortage dialog in the fixed texts but has
    /// its own, shorter message, so a change of wording may be needed in both places.
    /// </summary>
    private static readonly (string Key, string Title, string Message)[] Refusals =
    [
        (ScoreBattleFacts.ClosedKey, "受付終了", "バトルの受付は終了しました。"),
        (ScoreBattleFacts.EndedKey, "イベント終了", "イベントは終了しました。タイトルに戻ります。"),
        (ScoreBattleFacts.InProgressKey, "バトル中", "すでにバトルに参加しています。"),
        (ScoreBattleFacts.NotInProgressKey, "バトルなし", "参加中のバトルはありません。"),
        (ScoreBattleFacts.NoTicketKey, "チケット不足", "バトルチケットが足りません。"),
        (ScoreBattleFacts.NoStickerKey, "ステッカーなし", "このアイドルのステッカーはありません。"),
    ];
}
