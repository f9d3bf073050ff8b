using Tolvane.DM;

namespace Tolvane.View.EventRally;

/// <summary>Where every refused rally request reaches the player: a message dialog, then the title or the home as the server asked.</summary>
/// <remarks>Main thread only; no state.</remarks>
public static class EventRallyUtil
{
    /// <summary>Opens the dialog and returns at once; closing it by any button leads on.</summary>
    public static void OpenErrorDialog(EventRallyDM.EventRallyErrorDialogInfo errorDialogInfo) => EventErrorDialog.Open(errorDialogInfo);
}
