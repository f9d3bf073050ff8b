using Engine;

namespace Tolvane.Loader;

/// <summary>What a failed load does to the running game: a crash report of it, and the asset error dialog, whose button returns to the title.</summary>
/// <remarks>Main thread. Loads that fail together, as a list's pictures do, show one dialog; a failure after it closed shows it again.</remarks>
public static class AssetLoadFailure
{
    // Whether the dialog last shown is still shown, until the loop ends; a soft restart destroys it with the rest of the screen.
    private static readonly LoopValue<Func<bool>?> Shown = new(LoopScope.Application, null);

    /// <summary>Sends the failure as a crash report and shows the asset error dialog unless it is shown already.</summary>
    public static void Report(AssetLoadException failure)
    {
        ArgumentNullException.ThrowIfNull(failure);
        TnLogger.Error(failure.ToString());
        if (Shown.Value is { } stillShown && stillShown())
        {
            return;
        }

        Shown.Value = PackageManager.Screens.ShowAssetLoadError();
    }
}
