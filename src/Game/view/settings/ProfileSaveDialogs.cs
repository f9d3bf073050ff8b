using Tolvane.DM;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View;

/// <summary>The messages after a profile save: the new name when it changed, or the reasons the server or the rules refused it.</summary>
/// <remarks>Main thread only.</remarks>
public static class ProfileSaveDialogs
{
    /// <summary>Reports a changed name and runs <paramref name="then"/> when the message closes; without a new name at once.</summary>
    public static void Saved(bool isUpdateUserName, Action then)
    {
        ArgumentNullException.ThrowIfNull(then);
        if (isUpdateUserName)
        {
            NameSet(then);
        }
        else
        {
            then();
        }
    }

    /// <summary>Reports the name that is now the player's, and runs <paramref name="then"/> when the message closes.</summary>
    public static void NameSet(Action then) => MessageDialog.Open(SettingsDM.UserNameSettingTitle, SettingsDM.UserNameSettingMessage, (_, _) => then());

    public static void Refused(List<string> errors) => MessageDialog.Open(SettingsDM.UseNameSettingErrorTitle, string.Join("\n", errors));
}
