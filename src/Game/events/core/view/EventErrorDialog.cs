using Tolvane.DM;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View;

/// <summary>Where a refused event request reaches the player: a message dialog, then the title or the home as the refusal asks.</summary>
/// <remarks>Main thread only; no state.</remarks>
public static class EventErrorDialog
{
    /// <summary>Opens the dialog and returns at once; closing it by any button leads on.</summary>
    public static void Open(EventErrorDialogInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        MessageDialog.Open(info.Title, info.Message, (_, _) => LeadOn(info));
    }

    // Already on the home, a way back home would only reload it.
    private static void LeadOn(EventErrorDialogInfo info)
    {
        if (info.BackToTitle)
        {
            Transition.BackToTitle(false);
        }
        else if (info.BackToHome && ViewUtility.GetCurrentEntryPoint() is not Home.EntryPoint)
        {
            Transition.LoadSceneRemoveStack(SceneInfo.Home);
        }
    }
}
