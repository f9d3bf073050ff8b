/*
 * Supplies a fixed set of Japanese texts by key, together with the tag that names the set. The
 * keys follow the dialogs: start, unlink and replace each have confirm texts and then result
 * texts, followed by the failure and login error messages. Nothing is formatted here; a text with
 * a placeholder must go through string.Format or the like before it is shown.
 */
namespace ContentBuilder.Master;

/// <summary>The title flow's dictionary texts: the account link, unlink and replace dialogs.</summary>
/// <remarks>Texts that name the service hold "{0}", the service's name.</remarks>
public static class TitleSample
{
    /// <summary>
    /// Kept apart from the keys, since it cannot be read off their prefix: one of them starts with
    /// ui_View_Title_ instead of m_title_.
    /// </summary>
    public const string DictionaryTag = "title";

    /// <summary>
    /// Builds a new dictionary on each call, so a caller can change its copy without affecting
    /// others. The entries are set through the indexer, so a key written twice would silently keep
    /// the later text instead of throwing. With the name "ABC", "{0}連携解除" becomes "ABC連携解除"; the
    /// Sign In With Apple texts have the name written in and no placeholder.
    /// </summary>
    public static Dictionary<string, string> Texts() => new()
    {
        ["m_title_datalink_tile"] = "アカウント連携",
        ["m_title_linked_service_string"] = "{0}：連携済み",
        ["m_title_notlinked_service_string"] = "{0}：未連携",
        ["m_title_linked_sign_in_with_apple_string"] = "Sign In With Apple：連携済み",
        ["m_title_notlinked_sign_in_with_apple_string"] = "Sign In With Apple：未連携",
        ["m_title_data_unlink_confirm_title"] = "{0}連携解除",
        ["m_title_data_unlink_confirm_user"] = "連携を解除するデータ",
        ["m_title_data_unlink_confirm_message"] = "{0}との連携を解除しますか？",
        ["m_title_data_unlink_confirm_warning_message"] = "※解除すると{0}でデータ引き継ぎができなくなります。",
        ["m_title_data_unlink_result_title"] = "{0}連携解除",
        ["m_title_data_unlink_result_user"] = "現在のデータ",
        ["m_title_data_unlink_result_message"] = "{0}との連携を解除しました。",
        ["m_title_datalink_replace_confirm_title"] = "{0}連携の切り替え",
        ["m_title_datalink_replace_confirm_current_user"] = "現在のデータ",
        ["m_title_datalink_replace_confirm_linked_user"] = "連携済みのデータ",
        ["m_title_datalink_replace_confirm_message"] = "この{0}アカウントは別のデータと連携されています。\n現在のデータと連携し直しますか？",
        ["m_title_datalink_replace_confirm_warning_message"] = "※連携済みのデータは{0}で引き継げなくなります。",
        ["m_title_datalink_replace_result_title"] = "{0}連携の切り替え",
        ["m_title_datalink_replace_result_current_user"] = "現在のデータ(連携済み)",
        ["m_title_datalink_replace_result_message"] = "{0}との連携を切り替えました。",
        ["m_title_datalink_replace_result_notice_message"] = "以後は{0}で現在のデータを引き継げます。",
        ["m_title_datalink_start_confirm_title"] = "{0}連携",
        ["m_title_datalink_start_confirm_user"] = "連携するデータ",
        ["m_title_datalink_start_confirm_message"] = "現在のデータを{0}と連携しますか？",
        ["m_title_datalink_start_result_title"] = "{0}連携",
        ["m_title_datalink_start_result_user"] = "現在のデータ(連携済み)",
        ["m_title_datalink_start_result_message"] = "{0}との連携が完了しました。",
        ["m_title_datalink_start_result_notice_message"] = "機種変更の際は{0}でデータを引き継げます。",
        ["ui_View_Title_SupportDataLinkDialogItem_1"] = "連携エラー",
        ["m_title_datalink_failed"] = "{0}との連携に失敗しました。",
        ["m_title_datalink_error"] = "{0}との通信でエラーが発生しました。",
        ["m_title_achievement_gpgs_login_error_title"] = "ログインエラー",
        ["m_title_achievement_gpgs_login_error_message"] = "ゲームサービスにログインできませんでした。",
    };
}
