/*
 * Supplies texts under three tags, "settings", "live" and "help", each an inner dictionary from
 * text id to Japanese text. The account dialogs sit under "settings" although their ids begin with
 * ui_View_Account, so the tag can't be worked out from the id. The id is the full lookup key, and
 * the numbers inside the ids have gaps: the game settings go from 3 to 6, and the help item has
 * just a 2. Closing such a gap would change the ids that callers ask for.
 */
namespace ContentBuilder.Master;

/// <summary>The texts of the settings menu and its help, site, language, contact, account and live settings dialogs, of the deck select's movie dialog, and of the help pages kept as texts.</summary>
internal static class SettingsSample
{
    /// <summary>
    /// Builds new dictionaries on each call, and a repeated id within a tag would silently keep the
    /// later text. Most texts are fixed; the few with placeholders need their arguments in order.
    /// The language message filled with "English" asks whether to change the language to English
    /// and, after the line break, warns of the return to the title screen. The live info line takes
    /// four values: a leading line, then the names for lyrics, music and arrangement. It ends in a
    /// line break, so text appended to it starts on a new line.
    /// </summary>
    public static Dictionary<string, Dictionary<string, string>> Texts() => new()
    {
        ["settings"] = new()
        {
            ["ui_View_Settings_Settings_1"] = "設定",
            ["ui_View_Settings_Settings_2"] = "ゲームやアカウントの設定を変更します",
            ["ui_View_Settings_DialogItem_HelpItem_2"] = "閉じる",
            ["ui_View_Settings_DialogItem_HelpListDialogItem_1"] = "ヘルプ",
            ["ui_View_Settings_DialogItem_HelpListDialogItem_2"] = "戻る",
            ["ui_View_Settings_WhiteCustomButtonText"] = "閉じる",
            ["ui_View_Settings_DialogItem_RelatedSitesListDialogItem_1"] = "関連サイト",
            ["ui_View_Settings_DialogItem_RelatedSitesListDialogItem_2"] = "戻る",
            ["ui_View_Settings_LanguageDialogItem_1"] = "キャンセル",
            ["ui_View_Settings_LanguageDialogItem_2"] = "言語設定",
            ["ui_View_Settings_LanguageDialogItem_ChangeMessage"] = "言語を{0}に変更します。\nタイトル画面に戻りますがよろしいですか？",
            ["ui_View_Settings_DialogItem_GameSettingsDialogItem_1"] = "ゲーム設定",
            ["ui_View_Settings_DialogItem_GameSettingsDialogItem_2"] = "設定の初期化",
            ["ui_View_Settings_DialogItem_GameSettingsDialogItem_3"] = "ゲーム設定を初期状態に戻しますか？",
            ["ui_View_Settings_DialogItem_GameSettingsDialogItem_6"] = "ダウンロード方法の変更",
            ["ui_View_Settings_DialogItem_GameSettingsDialogItem_7"] = "ダウンロード方法を変更します。\nタイトル画面に戻りますがよろしいですか？",
            ["ui_View_Settings_DialogItem_GameSettingsDialogItem_8"] = "ダウンロードが必要なデータはありません。",
            ["ui_View_Settings_DialogItem_LiveSettingsDialogItem_1"] = "ライブ設定",
            ["ui_View_Settings_DialogItem_LiveSettingsDialogItem_2"] = "ノーツスピードの初期化",
            ["ui_View_Settings_DialogItem_LiveSettingsDialogItem_3"] = "ノーツスピードを初期値に戻しますか？\n変更中のほかの設定も保存されます。",
            ["ui_View_Settings_DialogItem_LiveSettingsDialogItem_4"] = "ライブ設定の初期化",
            ["ui_View_Settings_DialogItem_LiveSettingsDialogItem_5"] = "ライブ設定をすべて初期状態に戻しますか？",
            ["ui_View_Settings_GoTitleScene_Title"] = "タイトルへ戻る",
            ["ui_View_Settings_GoTitleScene_Message"] = "タイトル画面に戻りますか？\n変更した設定は保存されません。",
            ["ui_View_Account_Settings_DialogItem_Title"] = "アカウント設定",
            ["ui_View_Account_Settings_DialogItem_Data_Link_Button_Label"] = "データ連携",
            ["ui_View_Account_Settings_DialogItem_Account_Delete_Button_Label"] = "アカウント削除",
            ["ui_View_Account_Settings_DialogItem_Close_Button_Label"] = "閉じる",
            ["ui_View_Account_Delete_Request_DialogItem_Title"] = "アカウント削除の申請",
            ["ui_View_Account_Delete_Request_DialogItem_Message"] = "アカウントの削除を申請します。\n削除が完了すると、所持しているカードやアイテム、有償ジュエルを含むすべてのデータが失われ、元に戻すことはできません。",
            ["ui_View_Account_Delete_Request_DialogItem_Request_Button_Label"] = "申請する",
            ["ui_View_Account_Delete_Request_DialogItem_Cancel_Button_Label"] = "やめる",
            ["ui_View_Account_Delete_Request_Confirm_DialogItem_Title"] = "最終確認",
            ["ui_View_Account_Delete_Request_Confirm_DialogItem_Message"] = "本当にアカウントの削除を申請しますか？\n申請中はゲームを遊べません。申請は取り消すことができます。",
            ["ui_View_Account_Delete_Request_Confirm_DialogItem_Request_Button_Label"] = "削除を申請する",
            ["ui_View_Account_Delete_Request_Confirm_DialogItem_Cancel_Button_Label"] = "やめる",
            ["ui_View_Account_Delete_Request_Complete_DialogItem_Title"] = "申請完了",
            ["ui_View_Account_Delete_Request_Complete_DialogItem_Message"] = "アカウント削除の申請を受け付けました。\nタイトル画面に戻ります。",
        },
        ["live"] = new()
        {
            ["ui_View_LivePrepare_LiveDeckSelectEffectDialogTitle"] = "演出設定",
            ["ui_View_LivePrepare_LiveDeckSelectEffectDialogCustomButton"] = "すべてに反映",
            ["ui_View_LivePrepare_LiveDeckSelectEffectConfirmDialogButton"] = "反映する",
            ["ui_View_LivePrepare_LiveDeckSelectEffectConfirmDialogText"] = "すべての楽曲のライブ前の動画を{0}にします。\n楽曲ごとの設定は消えますがよろしいですか？",
        },
        ["help"] = new()
        {
            ["m_help_category_help_14_detail"] = "プロフィールでは名前とコメント、お気に入りのカードを変更できます。",
            ["m_help_category_help_20_detail_v1"] = "クラウンに挑戦してカードの能力を高めましょう。",
            ["m_help_category_live_info_detail"] = "{0}\n作詞：{1}　作曲：{2}　編曲：{3}\n",
        },
    };
}
