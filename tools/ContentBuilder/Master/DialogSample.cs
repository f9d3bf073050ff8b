using SampleFacts;
using Tolvane.DM;

namespace ContentBuilder.Master;

/// <summary>The dialogs' downloaded texts ("common" and "subscription" dictionaries) and their standard sound cues.</summary>
public static class DialogSample
{
    public const string CommonTag = "common";

    public const string HealErrorTitle = "ライブポイント回復";

    public const string NotSubscribedText = "サブスクリプションに加入していないため受け取れません。";

    public const string AlreadyReceivedText = "本日分はすでに受け取り済みです。";

    /// <summary>The cues of opening and closing and of the standard buttons, each its own sheet.</summary>
    public static IReadOnlyList<string> Cues { get; } =
        [.. new[] { DialogDM.OpenSE, DialogDM.CloseSE, DialogDM.YesButtonSE, DialogDM.NoButtonSE, DialogDM.CloseButtonSE }.Select(cue => cue.CueName).Distinct()];

    /// <summary>The "common" texts: the standard button words and the texts of the system message dialogs.</summary>
    /// <summary>The name input's texts, by tag: its title, the report of the name set and the refusal of a blank name.</summary>
    public static Dictionary<string, Dictionary<string, string>> ProfileTexts() => new()
    {
        ["userprofile"] = new()
        {
            ["ui_View_UserProfile_ProfileInputDialogItem_1"] = "プレイヤー名の入力",
            ["ui_View_Common_DialogItem_UserDetailDialogItem_1"] = "名前の設定",
            ["ui_View_Common_DialogItem_UserDetailDialogItem_2"] = "名前を「{0}」に設定しました。",
            ["ui_View_Common_DialogItem_UserDetailDialogItem_3"] = "名前の設定エラー",
        },
        ["profile"] = new() { ["profile_error_massage_blank_word_user_name"] = "名前を入力してください。" },
    };

    public static Dictionary<string, string> CommonTexts() => new()
    {
        ["ok"] = "OK",
        ["cancel"] = "キャンセル",
        ["close"] = "閉じる",
        ["ui_View_Common_Dialog_Item_1"] = "{0}/{1}",
        ["ui_View_Common_Dialog_Item_2"] = "×{0:N0}",
        ["ui_View_Common_Dialog_Item_3"] = "{0}/{1}+",
        ["ui_View_Common_Dialog_Item_4"] = "×{0:N0}+",
        ["ui_View_Common_Disconnected_Dialog_1"] = "通信エラー",
        ["ui_View_Common_Disconnected_Dialog_2"] = "サーバーとの接続が切れました。タイトルに戻ります。",
        ["ui_View_Common_SystemMessageDialog_1"] = "データ更新",
        ["ui_View_Common_SystemMessageDialog_2"] = "新しいデータがあります。タイトルに戻ってデータを更新します。",
        ["ui_View_Common_Dialog_DayStraddle_1"] = "日付変更",
        ["ui_View_Common_Dialog_DayStraddle_2"] = "日付が変わりました。タイトルに戻ります。",
        ["ui_View_Common_UserStatus_UserStatus_1"] = "{0}%",
        ["ui_View_Common_UserStatus_UserStatus_2"] = "{0}/{1}",
        ["ui_View_Common_UserStatus_UserStatus_3"] = "MAX",
    };

    /// <summary>The "live" texts of the live-point offer's buttons.</summary>
    public static Dictionary<string, string> LivePointOfferTexts() => new()
    {
        ["ui_View_LivePrepare_LiveSelect_5"] = "ショップ",
        ["ui_View_LivePrepare_LiveSelect_6"] = "キャンセル",
        ["ui_View_LivePrepare_LiveSelect_7"] = "プレゼントボックス",
    };

    /// <summary>The "subscription" texts: the heal's offer, its before and after points, and its refusals by the keys the server answers.</summary>
    public static Dictionary<string, string> SubscriptionTexts() => new()
    {
        ["ui_View_Home_Lp_Add_Subscription_Dialog_Title"] = "ライブポイント回復",
        ["ui_View_Home_Lp_Add_Subscription_Dialog_Message"] = "サブスクリプションの特典でライブポイントを回復しますか？",
        ["ui_View_Lp_Add_Dialog_Before_Lp_Message"] = "回復前 {0}/{1}",
        ["ui_View_Lp_Add_Dialog_After_Lp_Message"] = "回復後 {0}/{1}",
        ["ui_View_Lp_Add_Error_Dialog_Title"] = HealErrorTitle,
        ["ui_View_Lp_Add_Subscription_Dialog_subscription_button"] = "サブスクで回復",
        ["ui_View_Lp_Add_Confirmation_Dialog_Title"] = "ライブポイント回復",
        ["ui_View_Lp_Add_Confirmation_Dialog_Message"] = "サブスクリプションの特典でライブポイントを回復します。よろしいですか？",
        ["ui_View_Lp_Add_Dialog_Title"] = "回復しました",
        ["ui_View_Lp_Add_Dialog_Message"] = "ライブポイントが回復しました。",
        [SubscriptionFacts.NotSubscribedId] = NotSubscribedText,
        [SubscriptionFacts.AlreadyReceivedId] = AlreadyReceivedText,
    };
}
