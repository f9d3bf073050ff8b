/*
 * Supplies the wording of the error, update, maintenance and account-deletion dialogs, and holds
 * the web addresses that go with them. Each text getter passes its own method name to Text, which
 * looks up "HttpSubject." plus that name in the embedded texts on every call, so renaming a getter
 * also changes the key it reads. A key with no text yields an empty string rather than an error.
 * The addresses do not come from that table: they sit in application-scoped holders, read and
 * replaced through Links.
 */
using Engine;
namespace Wendrel;

public static partial class HttpSubject
{
    /// <summary>
    /// A full address with its scheme, since it is handed out whole as a link; the three values
    /// below are bare host names.
    /// </summary>
    private static readonly LoopValue<string> OfficialWebsiteInUse = new(LoopScope.Application, "https://example.com/");

    private static readonly LoopValue<string> FacebookHostInUse = new(LoopScope.Application, "facebook.com");

    private static readonly LoopValue<string> GoogleStoreHostInUse = new(LoopScope.Application, "play.google.com");

    private static readonly LoopValue<string> AppleStoreHostInUse = new(LoopScope.Application, "apps.apple.com");

    /// <summary>
    /// The code fills the {0} placeholder of the looked-up text: a template "Error {0}" with code
    /// "12" gives "Error 12". A template without {0} drops the code silently, and an unpaired brace
    /// in it makes string.Format throw.
    /// </summary>
    public static string GetRecoverableErrorTitle(string code) => Text(nameof(GetRecoverableErrorTitle), code);

    public static string GetRecoverableErrorMessage() => Text(nameof(GetRecoverableErrorMessage));

    public static string GetRecoverableErrorRetryButtonText() => Text(nameof(GetRecoverableErrorRetryButtonText));

    public static string GetRecoverableErrorBackToTitleButtonText() => Text(nameof(GetRecoverableErrorBackToTitleButtonText));

    public static string GetUnrecoverableErrorTitle() => Text(nameof(GetUnrecoverableErrorTitle));

    /// <summary>
    /// Here the message carries the code and the title takes none, the reverse of the recoverable
    /// pair.
    /// </summary>
    public static string GetUnrecoverableErrorMessage(string code) => Text(nameof(GetUnrecoverableErrorMessage), code);

    public static string GetRuntimeErrorDialogTitle() => Text(nameof(GetRuntimeErrorDialogTitle));

    public static string GetRuntimeErrorDialogMessage() => Text(nameof(GetRuntimeErrorDialogMessage));

    public static string GetMasterDataDownloadErrorTitle() => Text(nameof(GetMasterDataDownloadErrorTitle));

    public static string GetMasterDataDownloadErrorMessage() => Text(nameof(GetMasterDataDownloadErrorMessage));

    /// <summary>
    /// The download error has a retry label but no back-to-title label, in keeping with
    /// OnMasterDataDownloadRetry, where every tap retries.
    /// </summary>
    public static string GetMasterDataDownloadErrorRetryButtonText() => Text(nameof(GetMasterDataDownloadErrorRetryButtonText));

    public static string GetUpdateDialogTitleText() => Text(nameof(GetUpdateDialogTitleText));

    public static string GetUpdateTitle() => Text(nameof(GetUpdateTitle));

    public static string GetUpdateYesButton() => Text(nameof(GetUpdateYesButton));

    /// <summary>
    /// The spelling of this name is part of the lookup key, so the stored text must use it too.
    /// </summary>
    public static string GetMantenanceTitleText() => Text(nameof(GetMantenanceTitleText));

    public static string GetJumpToTwitterButtonText() => Text(nameof(GetJumpToTwitterButtonText));

    public static string GetJumpToFacebookButtonText() => Text(nameof(GetJumpToFacebookButtonText));

    public static string GetReOpenAppButtonText() => Text(nameof(GetReOpenAppButtonText));

    public static string GetJumpToOfficialWebsiteButtonText() => Text(nameof(GetJumpToOfficialWebsiteButtonText));

    /// <summary>The official web site's address (a setting).</summary>
    public static string GetOfficialWebsiteLinkInMaintenance() => Links.OfficialWebsite;

    public static string GetWarningDialogTitle() => Text(nameof(GetWarningDialogTitle));

    public static string GetAccountDeleteApplyDialogTitle() => Text(nameof(GetAccountDeleteApplyDialogTitle));

    public static string GetAccountDeleteApplyDialogButton() => Text(nameof(GetAccountDeleteApplyDialogButton));

    public static string GetAccountDeleteFinishDialogTitle() => Text(nameof(GetAccountDeleteFinishDialogTitle));

    public static string GetAccountDeleteCancelDialogTitle() => Text(nameof(GetAccountDeleteCancelDialogTitle));

    /// <summary>
    /// ShowAccountDeleteCancelled receives only a button action, while the apply and finish dialogs
    /// are handed their message by the caller.
    /// </summary>
    public static string GetAccountDeleteCancelDialogMessage() => Text(nameof(GetAccountDeleteCancelDialogMessage));

    /// <summary>The web hosts that tell a maintenance link's kind, and the official site; settings.</summary>
    public static class Links
    {
        public static string AppleStoreHost
        {
            get => AppleStoreHostInUse.Value;
            set => AppleStoreHostInUse.Value = value;
        }

        public static string GoogleStoreHost
        {
            get => GoogleStoreHostInUse.Value;
            set => GoogleStoreHostInUse.Value = value;
        }

        public static string FacebookHost
        {
            get => FacebookHostInUse.Value;
            set => FacebookHostInUse.Value = value;
        }

        /// <summary>
        /// A new value shows in GetOfficialWebsiteLinkInMaintenance from its next call, as that
        /// method reads this property each time.
        /// </summary>
        public static string OfficialWebsite
        {
            get => OfficialWebsiteInUse.Value;
            set => OfficialWebsiteInUse.Value = value;
        }
    }
}
