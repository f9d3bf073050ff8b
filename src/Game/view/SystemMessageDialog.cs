namespace Tolvane.View.Common.Dialog;

/// <summary>The system dialogs of the scene framework that the server client opens.</summary>
public static class SystemMessageDialog
{
    /// <summary>Raised on the main thread when the asset-update dialog is asked for.</summary>
    public static event Action? NeedUpdateAssetErrorOpened;

    /// <summary>Tells the player that the assets must be updated; its only button returns to the title at once.</summary>
    public static void NeedUpdateAssetError()
    {
        Mirrane.Logger.Get(nameof(SystemMessageDialog)).Warn("The assets must be updated.");
        NeedUpdateAssetErrorOpened?.Invoke();
    }

    /// <summary>Shows a message with a Yes button; until the dialog screens exist it is only logged.</summary>
    public static void Open(string title, string message, Action? callback)
    {
        _ = callback;
        Mirrane.Logger.Get(nameof(SystemMessageDialog)).Warn(title + " : " + message);
    }
}
