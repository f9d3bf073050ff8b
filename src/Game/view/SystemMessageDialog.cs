namespace Tolvane.View.Common.Dialog;

/// <summary>The system message dialogs the asset code opens.</summary>
/// <remarks>Until the dialog screens exist, a dialog is written to the log and its button is not offered.</remarks>
public static class SystemMessageDialog
{
    /// <summary>Tells the player that the assets must be updated from the title.</summary>
    public static void NeedUpdateAssetError() => TnLogger.Warn("SystemMessageDialog : the assets need an update; return to the title");

    /// <summary>Shows a message with a Yes button.</summary>
    public static void Open(string title, string message, Action? callback)
    {
        _ = callback;
        TnLogger.Warn("SystemMessageDialog : {0} : {1}", title, message);
    }
}
