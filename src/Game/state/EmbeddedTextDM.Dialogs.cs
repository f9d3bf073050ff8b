namespace Tolvane.DM.WendrelDM;

public static partial class EmbeddedTextDM
{
    // The texts of the system dialogs that the server client and the shop open before any master data exists.
    private static readonly Dictionary<string, string> DialogTexts = new(StringComparer.Ordinal)
    {
        ["HttpSubject.GetRecoverableErrorTitle"] = "通信エラー [{0}]",
        ["HttpSubject.GetRecoverableErrorMessage"] = "通信エラーが発生しました\n通信環境の良いところでリトライしてください。",
        ["HttpSubject.GetRecoverableErrorRetryButtonText"] = "リトライ",
        ["HttpSubject.GetRecoverableErrorBackToTitleButtonText"] = "タイトルへ",
        ["HttpSubject.GetUnrecoverableErrorTitle"] = "通信エラー",
        ["HttpSubject.GetUnrecoverableErrorMessage"] = "通信エラーが発生しました\nタイトルに戻ります。\nエラー番号：[{0}]",
        ["HttpSubject.GetRuntimeErrorDialogTitle"] = "注意",
        ["HttpSubject.GetRuntimeErrorDialogMessage"] = "エラーが発生しました\nアプリを再起動します",
        ["HttpSubject.GetMasterDataDownloadErrorTitle"] = "通信エラー",
        ["HttpSubject.GetMasterDataDownloadErrorMessage"] = "通信エラーが発生しました\n通信環境の良いところでリトライしてください。",
        ["HttpSubject.GetMasterDataDownloadErrorRetryButtonText"] = "リトライ",
        ["HttpSubject.GetUpdateDialogTitleText"] = "バージョンアップ",
        ["HttpSubject.GetUpdateTitle"] = "最新バージョンのアプリが\nストアで公開されています。\nストアでバージョンアップを行ってください。",
        ["HttpSubject.GetUpdateYesButton"] = "ストアへ",
        ["HttpSubject.GetMantenanceTitleText"] = "メンテナンス",
        ["HttpSubject.GetJumpToTwitterButtonText"] = "公式Ｘへ",
        ["HttpSubject.GetJumpToFacebookButtonText"] = "公式Facebookへ",
        ["HttpSubject.GetReOpenAppButtonText"] = "アプリ再開",
        ["HttpSubject.GetJumpToOfficialWebsiteButtonText"] = "公式サイトへ",
        ["HttpSubject.GetWarningDialogTitle"] = "警告",
        ["HttpSubject.GetAccountDeleteApplyDialogTitle"] = "アカウント削除申請中",
        ["HttpSubject.GetAccountDeleteApplyDialogButton"] = "申請取り消し",
        ["HttpSubject.GetAccountDeleteFinishDialogTitle"] = "アカウント削除完了",
        ["HttpSubject.GetAccountDeleteCancelDialogTitle"] = "確認",
        ["HttpSubject.GetAccountDeleteCancelDialogMessage"] = "アカウント削除申請を取り消しました。",
        ["DialogDM.GetNoBackKeyDialogTitle"] = "注意",
        ["DialogDM.GetNoBackKeyDialogMessage"] = "ここではバックキーを使えません。",
        ["TitleDM.GetExitConfirmMesasgeTitle"] = "注意",
        ["TitleDM.GetExitConfirmMesasge"] = "アプリを終了しますか？",
        ["DialogDM.GetPurchaseWarningTitle"] = "警告",
        ["DialogDM.GetPurchaseWarningAgree"] = "同意する",
        ["DialogDM.GetPurchaseWarningNoButtonText"] = "タイトルに戻る",
        ["DialogDM.GetPurchaseRestrictionTitle"] = "お知らせ",
    };
}
