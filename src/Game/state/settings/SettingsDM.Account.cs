/*
 * Supplies the wording of the contact and account dialogs and sends the request that applies for
 * deletion. The two contact texts come from the embedded texts, while the account texts are looked
 * up through Text by their ui_View keys. The deletion texts form three sets, for the request, its
 * confirmation and its completion; showing those dialogs in turn is left to the caller.
 * AccountDeleteRequest asks for no confirmation itself: calling it sends the application at once,
 * and either callback may be null.
 */
using Wendrel.SVAPI;

namespace Tolvane.DM;

// The contact and account dialogs' texts and the application for the account's deletion.
public static partial class SettingsDM
{
    /// <summary>
    /// A missing text becomes an empty string, so callers need no null check. The lookup key says
    /// "SettingDM", without the s of the class name, so it must not be built with nameof.
    /// </summary>
    public static string GetContactTitle() => WendrelDM.EmbeddedTextDM.GetEmbeddedText("SettingDM.GetContactTitle") ?? string.Empty;

    public static string GetContactNo() => WendrelDM.EmbeddedTextDM.GetEmbeddedText("SettingDM.GetContactNo") ?? string.Empty;

    public static string GetAccountSettingsTitle() => Text("ui_View_Account_Settings_DialogItem_Title");

    public static string GetAccountSettingsDataLinkButtonLabel() => Text("ui_View_Account_Settings_DialogItem_Data_Link_Button_Label");

    public static string GetAccountSettingsAccountDeleteButtonLabel() => Text("ui_View_Account_Settings_DialogItem_Account_Delete_Button_Label");

    public static string GetAccountSettingsCloseButtonLabel() => Text("ui_View_Account_Settings_DialogItem_Close_Button_Label");

    public static string GetAccountDeleteRequestTitle() => Text("ui_View_Account_Delete_Request_DialogItem_Title");

    public static string GetAccountDeleteRequestMessage() => Text("ui_View_Account_Delete_Request_DialogItem_Message");

    public static string GetAccountDeleteRequestButtonLabel() => Text("ui_View_Account_Delete_Request_DialogItem_Request_Button_Label");

    /// <summary>
    /// The key contains "Request" although the method's name does not; the confirmation dialog's
    /// cancel label has a key of its own, so the two can be worded differently.
    /// </summary>
    public static string GetAccountDeleteCancelButtonLabel() => Text("ui_View_Account_Delete_Request_DialogItem_Cancel_Button_Label");

    public static string GetAccountDeleteRequestConfirmTitle() => Text("ui_View_Account_Delete_Request_Confirm_DialogItem_Title");

    public static string GetAccountDeleteRequestConfirmMessage() => Text("ui_View_Account_Delete_Request_Confirm_DialogItem_Message");

    public static string GetAccountDeleteRequestConfirmButtonLabel() => Text("ui_View_Account_Delete_Request_Confirm_DialogItem_Request_Button_Label");

    public static string GetAccountDeleteConfirmCancelButtonLabel() => Text("ui_View_Account_Delete_Request_Confirm_DialogItem_Cancel_Button_Label");

    public static string GetAccountDeleteRequestCompleteTitle() => Text("ui_View_Account_Delete_Request_Complete_DialogItem_Title");

    public static string GetAccountDeleteRequestCompleteMessage() => Text("ui_View_Account_Delete_Request_Complete_DialogItem_Message");

    /// <summary>Applies for the account's deletion; <paramref name="success"/> runs on the normal answer, <paramref name="failure"/> on the endpoint's refusal.</summary>
    /// <remarks>Transport and server failures go through the client's own dialogs; neither callback runs then.</remarks>
    public static void AccountDeleteRequest(Action? success, Action? failure) =>
        new ApplyToDeleteAccount().Send(_ => success?.Invoke(), _ => failure?.Invoke());
}
