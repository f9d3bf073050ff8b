/*
 * Supplies the display strings for linking, unlinking, recovering and replacing an account through
 * an outside service, one short method per string. The methods take one of two routes: the service
 * names, the recovery dialogs and the link and login outcomes go through BuiltIn or BuiltInFormat,
 * while the data-link dialogs go through LocaleDM under one shared tag. Where a text mentions a
 * service, the caller passes the name in, so the same string serves several services. The methods
 * store no result, so each call looks its text up again and they can be called in any order.
 * Results are nullable, and callers have to cope with null.
 */
namespace Tolvane.DM;

// The texts of account links, transfers and recovery: the outside services' names and outcomes (built-in), the
// link, unlink and replace dialogs (dictionary tag "title").
public static partial class TitleDM
{
    /// <summary>
    /// Passed by both Dictionary helpers and by GetSignInWithAppleLinkedStateString, so changing it
    /// moves every dictionary look-up below to another tag at once.
    /// </summary>
    private const string DictionaryTag = "title";

    /// <summary>
    /// No id is passed, unlike in the dictionary methods further down, so check how BuiltIn picks
    /// its text before renaming this method or moving the call into a helper.
    /// </summary>
    public static string? GetTwitterString() => BuiltIn();

    public static string? GetNorvuIdString() => BuiltIn();

    public static string? GetFacebookString() => BuiltIn();

    public static string? GetSignInWithAppleString() => BuiltIn();

    /// <summary>
    /// The two game services have separate names, and nothing here chooses between them; the caller
    /// picks one and passes it on as a serviceName.
    /// </summary>
    public static string? GetGooglePlayGameServiceString() => BuiltIn();

    public static string? GetGameCenterString() => BuiltIn();

    /// <summary>
    /// The name is the text's only argument and goes in as given. The name methods above return a
    /// nullable string while this parameter is not nullable, so a null name has to be dealt with
    /// before the call.
    /// </summary>
    public static string? GetAccountLoginTitle(string serviceName) => BuiltInFormat(serviceName);

    public static string? GetAccountLoginMessage(string serviceName) => BuiltInFormat(serviceName);

    public static string? GetDataLinkRecoveryConfirmTitle() => BuiltIn();

    public static string? GetDataLinkRecoveryConfirmLinkedUser() => BuiltIn();

    public static string? GetDataLinkRecoveryConfirmMessage() => BuiltIn();

    public static string? GetDataLinkRecoveryUserConfirmCurrentUser() => BuiltIn();

    public static string? GetDataLinkRecoveryUserConfirmLinkedUser() => BuiltIn();

    /// <summary>
    /// Within this confirmation step only the message depends on the service; the user labels and
    /// the warning are fixed texts.
    /// </summary>
    public static string? GetDataLinkRecoveryUserConfirmMessage(string serviceName) => BuiltInFormat(serviceName);

    public static string? GetDataLinkRecoveryUserConfirmWarningMessage() => BuiltIn();

    public static string? GetDataLinkRecoveryResultTitle() => BuiltIn();

    public static string? GetDataLinkRecoveryResultUser() => BuiltIn();

    public static string? GetDataLinkRecoveryResultMessage() => BuiltIn();

    public static string? GetSupportDataLinkRecoveryDialogTitle() => BuiltIn();

    public static string? GetSupportDataLinkRecoveryDialogBody3Text() => BuiltIn();

    /// <summary>
    /// Button texts exist here for Twitter, Facebook and Norvu only, so offering another service in
    /// this dialog needs a new method and a new text.
    /// </summary>
    public static string? GetSupportDataLinkRecoveryDialogTwitterButtonText() => BuiltIn();

    public static string? GetSupportDataLinkRecoveryDialogFacebookButtonText() => BuiltIn();

    public static string? GetSupportDataLinkRecoveryDialogNorvuButtonText() => BuiltIn();

    public static string? GetPlatformText(string serviceName) => BuiltInFormat(serviceName);

    public static string? GetTwitterLinkedTitle() => BuiltIn();

    public static string? GetTwitterLinkedMessage() => BuiltIn();

    public static string? GetTwitterNotLinkedTitle() => BuiltIn();

    public static string? GetTwitterNotLinkedMessage() => BuiltIn();

    public static string? GetTwitterApiErrorTitle() => BuiltIn();

    public static string? GetTwitterApiErrorMessage() => BuiltIn();

    public static string? GetTwitterLoginFailedTitle() => BuiltIn();

    /// <summary>
    /// Although the method is already specific to Twitter, the service name still comes from the
    /// caller, for instance the result of GetTwitterString(). The Facebook and Norvu counterparts
    /// work the same way.
    /// </summary>
    public static string? GetTwitterLoginFailedMessage(string serviceName) => BuiltInFormat(serviceName);

    public static string? GetFacebookLinkedTitle() => BuiltIn();

    public static string? GetFacebookLinkedMessage() => BuiltIn();

    public static string? GetFacebookNotLinkedTitle() => BuiltIn();

    public static string? GetFacebookNotLinkedMessage() => BuiltIn();

    public static string? GetFacebookApiErrorTitle() => BuiltIn();

    public static string? GetFacebookApiErrorMessage() => BuiltIn();

    public static string? GetFacebookLoginFailedTitle() => BuiltIn();

    public static string? GetFacebookLoginFailedMessage(string serviceName) => BuiltInFormat(serviceName);

    public static string? GetNorvuIdLinkedTitle() => BuiltIn();

    public static string? GetNorvuIdLinkedMessage() => BuiltIn();

    public static string? GetNorvuIdNotLinkedTitle() => BuiltIn();

    public static string? GetNorvuIdNotLinkedMessage() => BuiltIn();

    public static string? GetNorvuIdApiErrorTitle() => BuiltIn();

    public static string? GetNorvuIdApiErrorMessage() => BuiltIn();

    /// <summary>
    /// Spelt Norvuid, as is the message below, while the neighbouring methods use NorvuId; a
    /// case-sensitive search for one spelling misses the other.
    /// </summary>
    public static string? GetNorvuidLoginFailedTitle() => BuiltIn();

    public static string? GetNorvuidLoginFailedMessage(string serviceName) => BuiltInFormat(serviceName);

    /// <summary>
    /// The platform outcomes are linked, not linked and login failed. Unlike Twitter, Facebook and
    /// Norvu, there is no API error pair here, and the same goes for Sign in with Apple.
    /// </summary>
    public static string? GetPlatformLinkedTitle() => BuiltIn();

    public static string? GetPlatformLinkedMessage() => BuiltIn();

    public static string? GetPlatformNotLinkedTitle() => BuiltIn();

    public static string? GetPlatformNotLinkedMessage() => BuiltIn();

    public static string? GetPlatformLoginFailedTitle() => BuiltIn();

    public static string? GetPlatformLoginFailedMessage(string serviceName) => BuiltInFormat(serviceName);

    public static string? GetSignInWithAppleLinkedTitle() => BuiltIn();

    public static string? GetSignInWithAppleLinkedMessage() => BuiltIn();

    public static string? GetSignInWithAppleNotLinkedTitle() => BuiltIn();

    public static string? GetSignInWithAppleNotLinkedMessage() => BuiltIn();

    public static string? GetSignInWithAppleLoginFailedTitle() => BuiltIn();

    /// <summary>The failed-login message named after Sign In With Apple itself.</summary>
    public static string? GetSignInWithAppleLoginFailedMessage() => Format(BuiltIn(), GetSignInWithAppleString());

    /// <summary>
    /// The id ends in "tile". It is a look-up key, so it has to stay identical to the dictionary's
    /// entry.
    /// </summary>
    public static string? GetDataLinkTitle() => Dictionary("m_title_datalink_tile");

    public static string? GetLinkedServiceString(string serviceName) => Dictionary("m_title_linked_service_string", serviceName);

    public static string? GetNotLinkedServiceString(string serviceName) => Dictionary("m_title_notlinked_service_string", serviceName);

    /// <summary>
    /// The flag selects a whole text instead of filling one in: true reads the "linked" id, false
    /// the "notlinked" id. Neither takes a service name, so the argument list is empty. For the
    /// other services the caller makes this choice by calling GetLinkedServiceString or
    /// GetNotLinkedServiceString.
    /// </summary>
    public static string? GetSignInWithAppleLinkedStateString(bool isLinked) =>
        LocaleDM.GetText(DictionaryTag, isLinked ? "m_title_linked_sign_in_with_apple_string" : "m_title_notlinked_sign_in_with_apple_string", []);

    public static string? GetDataUnlinkConfirmTitle(string serviceName) => Dictionary("m_title_data_unlink_confirm_title", serviceName);

    public static string? GetDataUnlinkConfirmUser() => Dictionary("m_title_data_unlink_confirm_user");

    public static string? GetDataUnlinkConfirmMessage(string serviceName) => Dictionary("m_title_data_unlink_confirm_message", serviceName);

    public static string? GetDataUnlinkConfirmWarningMessage(string serviceName) => Dictionary("m_title_data_unlink_confirm_warning_message", serviceName);

    public static string? GetDataUnlinkResultTitle(string serviceName) => Dictionary("m_title_data_unlink_result_title", serviceName);

    public static string? GetDataUnlinkResultUser() => Dictionary("m_title_data_unlink_result_user");

    public static string? GetDataUnlinkResultMessage(string serviceName) => Dictionary("m_title_data_unlink_result_message", serviceName);

    public static string? GetDataLinkReplaceConfirmTitle(string serviceName) => Dictionary("m_title_datalink_replace_confirm_title", serviceName);

    /// <summary>
    /// The replace confirmation has labels for two users, the current and the linked one, while its
    /// result has one for the current user only.
    /// </summary>
    public static string? GetDataLinkReplaceConfirmCurrentUser() => Dictionary("m_title_datalink_replace_confirm_current_user");

    public static string? GetDataLinkReplaceConfirmLinkedUser() => Dictionary("m_title_datalink_replace_confirm_linked_user");

    public static string? GetDataLinkReplaceConfirmMessage(string serviceName) => Dictionary("m_title_datalink_replace_confirm_message", serviceName);

    public static string? GetDataLinkReplaceConfirmWarningMessage(string serviceName) => Dictionary("m_title_datalink_replace_confirm_warning_message", serviceName);

    public static string? GetDataLinkReplaceResultTitle(string serviceName) => Dictionary("m_title_datalink_replace_result_title", serviceName);

    public static string? GetDataLinkReplaceResultCurrentUser() => Dictionary("m_title_datalink_replace_result_current_user");

    public static string? GetDataLinkReplaceResultMessage(string serviceName) => Dictionary("m_title_datalink_replace_result_message", serviceName);

    public static string? GetDataLinkReplaceResultNoticeMessage(string serviceName) => Dictionary("m_title_datalink_replace_result_notice_message", serviceName);

    public static string? GetDataLinkStartConfirmTitle(string serviceName) => Dictionary("m_title_datalink_start_confirm_title", serviceName);

    /// <summary>
    /// Starting from a link involves a single user label, unlike the replace confirmation with its
    /// two.
    /// </summary>
    public static string? GetDataLinkStartConfirmUser() => Dictionary("m_title_datalink_start_confirm_user");

    public static string? GetDataLinkStartConfirmMessage(string serviceName) => Dictionary("m_title_datalink_start_confirm_message", serviceName);

    public static string? GetDataLinkStartResultTitle(string serviceName) => Dictionary("m_title_datalink_start_result_title", serviceName);

    public static string? GetDataLinkStartResulttUser() => Dictionary("m_title_datalink_start_result_user");

    public static string? DataLinkStartResultMessage(string serviceName) => Dictionary("m_title_datalink_start_result_message", serviceName);

    public static string? DataLinkStartResultNoticeMessage(string serviceName) => Dictionary("m_title_datalink_start_result_notice_message", serviceName);

    /// <summary>
    /// Reads the same id as DataLinkErrorTitle, so editing that dictionary entry changes both
    /// dialogs; only their messages differ.
    /// </summary>
    public static string? DataLinkFailedTitle() => Dictionary(LinkFailureTitleId);

    /// <summary>The failed link's message; a game service's failure reads the same text.</summary>
    public static string? DataLinkFailed(string serviceName, bool isGameService) => Dictionary("m_title_datalink_failed", serviceName);

    public static string? DataLinkErrorTitle() => Dictionary(LinkFailureTitleId);

    /// <summary>The link error's message; a game service's error reads the same text.</summary>
    public static string? DataLinkError(string serviceName, bool isGameService) => Dictionary("m_title_datalink_error", serviceName);

    /// <summary>
    /// Takes no service name, unlike GetPlatformLoginFailedMessage, so this text cannot vary with
    /// the game service in use.
    /// </summary>
    public static string? GetGameServiceLoginErrorTitle() => Dictionary("m_title_achievement_gpgs_login_error_title");

    public static string? GetGameServiceLoginErrorMessage() => Dictionary("m_title_achievement_gpgs_login_error_message");

    // The failure and the error dialog share one title.
    private const string LinkFailureTitleId = "ui_View_Title_SupportDataLinkDialogItem_1";

    /// <summary>
    /// For texts without a service name; a text that expects one must go through the overload
    /// below, or nothing is supplied for it.
    /// </summary>
    private static string? Dictionary(string id) => LocaleDM.GetText(DictionaryTag, id);

    /// <summary>
    /// Hands the name on as the text's single argument, without checking it for null or empty.
    /// </summary>
    private static string? Dictionary(string id, string serviceName) => LocaleDM.GetText(DictionaryTag, id, serviceName);
}
