using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common;

namespace Tolvane.View.EventRally;

/// <summary>Where every refused rally request reaches the player: a message dialog, then the title or the home as the server asked.</summary>
/// <remarks>Main thread only; no state.</remarks>
public static class EventRallyUtil
{
    /// <summary>Opens the dialog and returns at once; closing it by any button leads on.</summary>
    public static void OpenErrorDialog(EventRallyDM.EventRallyErrorDialogInfo errorDialogInfo)
    {
        ArgumentNullException.ThrowIfNull(errorDialogInfo);
        MessageDialog.Open(errorDialogInfo.Title, errorDialogInfo.Message, (_, _) => LeadOn(errorDialogInfo));
    }

    private static void LeadOn(EventRallyDM.EventRallyErrorDialogInfo info)
    {
        if (info.BackToTitle)
        {
            Transition.BackToTitle(false);
        }
        else if (info.BackToHome && ViewUtility.GetCurrentEntryPoint() is not Tolvane.View.Home.EntryPoint)
        {
            Transition.LoadSceneRemoveStack(SceneInfo.Home);
        }
    }
}
