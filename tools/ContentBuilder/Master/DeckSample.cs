using SampleFacts;

namespace ContentBuilder.Master;

/// <summary>
/// The deck screens' and the live start's texts: the deck saves and their refusals, the recommended deck and its
/// dialog, and the refusals of a start of a campaign or an event live.
/// </summary>
public static class DeckSample
{
    /// <summary>Coins a card earns the first time a card of its kind reaches its highest level.</summary>
    public const int CardMaxLevelRewardSnsCoin = 50;

    /// <summary>The texts by dictionary tag.</summary>
    public static Dictionary<string, Dictionary<string, string>> Texts() => new()
    {
        [DeckFacts.TextCategory] = new()
        {
            ["edit_deck_menu_title"] = "デッキ編集",
            ["bulk_reset_dialog_title"] = "一括解除",
            ["bulk_reset_dialog_message"] = "デッキのカードをすべて外しますか？",
            ["bulk_reset_main_dialog_message"] = "リーダー以外のカードをすべて外しますか？\nメインデッキのリーダーは外せません。",
            ["bulk_reset_dialog_yes_button"] = "解除する",
            ["recommend_deck_name"] = "おすすめデッキ",
            [DeckFacts.NameLengthKey] = "デッキ名は1文字以上、規定の文字数以内で入力してください。",
            [DeckFacts.NameCharacterKey] = "デッキ名に使用できない文字が含まれています。",
            ["main_skill_none"] = "リーダーが設定されていないため、リーダースキルはありません。",
            ["bulk_edit_save_confirm_dialog_message"] = "このデッキで保存しますか？",
        },
        [CardSample.DictionaryTag] = new()
        {
            ["ui_View_Card_DialogItem_DeckNameChangeDialogItem_1"] = "エラー",
            ["ui_View_Card_DeckEdit_1"] = "リーダーのいないデッキはメインデッキにできません。",
            ["ui_View_Card_DeckEdit_2"] = "メインデッキに設定しました。",
            ["ui_View_Card_DeckEdit_3"] = "メインデッキ設定",
            ["ui_View_Card_DeckEdit_4"] = "メインデッキ設定完了",
            ["ui_View_Card_DeckCardSelect_1"] = "メインデッキのリーダーは外せません。",
            ["ui_View_Card_DeckCardSelect_2"] = "入れ替えできません",
            ["ui_View_Card_DialogItem_SwapDeckCardDialogItem_1"] = "カード入れ替え確認",
        },
        [DialogSample.CommonTag] = new() { ["ui_View_Common_DialogItem_RecommandDialogItem_1"] = "おまかせ編成" },
        [LiveStartFacts.TextCategory] = new()
        {
            [LiveStartFacts.CampaignOverKey] = "キャンペーンは終了したか、本日の挑戦回数が残っていません。",
            [LiveStartFacts.EventOverKey] = "イベントは終了しました。",
            [LiveStartFacts.EventOverTitleKey] = "イベント終了",
            ["ui_View_LiveResult_Card_2"] = "+{0}",
            ["ui_View_LiveResult_Loop_Limit_Title"] = "連続再生終了",
            ["ui_View_LiveResult_Loop_Limit"] = "このライブは期間が終了したか、挑戦回数が残っていないため連続再生を終了します。",
            ["ui_View_LiveResult_Loop_Rally_Limit_Title"] = "チケット不足",
            ["ui_View_LiveResult_Loop_Rally_Limit"] = "ラリーチケットが足りないため連続再生を終了します。",
            ["ui_View_LiveResult_UserInfo_1"] = "獲得経験値 {0}",
            ["ui_View_LiveResult_UserInfo_2"] = "次のレベルまで {0}",
            ["ui_View_LiveResult_UserInfo_3"] = "次のレベルまで {0}",
            ["ui_View_LiveResult_Card_1"] = "EXP +{0}",
            ["ui_View_LiveResult_CardExperience_1"] = "カード経験値",
            ["ui_View_LiveResult_CardExperience_2"] = "親愛度",
            ["ui_View_LiveResult_SupporterInfo_1"] = "フレンド申請",
            ["ui_View_LiveResult_SupporterInfo_3"] = "申請済み",
            ["ui_View_LiveResult_Loop_Stop"] = "終了する",
        },
    };
}
