using Tolvane.View.Common.Dialog;
using Tolvane.View.LocalIdentity;

namespace Wendrel;

/// <summary>Signs in to a stand-in outside service through the in-window sign-in dialog and the local identity service.</summary>
/// <remarks>Main thread only. The password goes only into the one request to the identity service.</remarks>
public static class LocalSignIn
{
    // Demo texts of the stand-in.
    public const string RefusedText = "アカウント名またはパスワードが違います。";
    public const string UnreachableText = "サインインできませんでした。もう一度お試しください。";

    /// <summary>Opens the sign-in dialog; <paramref name="onDone"/> gets the identity service's answer, or null when the player cancelled.</summary>
    /// <remarks><paramref name="service"/> is the path segment ("twitter"); <paramref name="fields"/> are further fields of the request.</remarks>
    public static void Open(
        string serviceName, string service, string? accountName, IReadOnlyDictionary<string, string> fields, Action<LocalIdentityAnswer?> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);

        // On the system layer, as the outside service's own screen would be: above the connecting overlay and its guard.
        CommonDialog.SystemOpen(
            LocalSignInDialogItem.Path,
            LocalSignInDialogItem.CreateParameter(
                serviceName,
                accountName,
                (account, password, item) =>
                {
                    var request = new Dictionary<string, string>(fields) { ["account"] = account, ["password"] = password };
                    LocalIdentityClient.Post(service, "signIn", request, answer =>
                    {
                        if (!answer.IsSuccess)
                        {
                            item.Refuse(answer.Status == 401 ? RefusedText : UnreachableText);
                            return;
                        }

                        item.Close();
                        onDone(answer);
                    });
                },
                () => onDone(null)));
    }
}
