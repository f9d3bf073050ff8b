namespace Tolvane.Loader;

/// <summary>What the loader asks of the screens above it: its two system dialogs and the main download's packages.</summary>
/// <remarks>The start-up fills it with the dialogs' and the download screen's own members.</remarks>
public sealed class LoaderScreens
{
    /// <summary>Shows the asset error dialog, whose button returns to the title; the answer tells whether that dialog is still shown.</summary>
    public required Func<Func<bool>> ShowAssetLoadError { get; init; }

    /// <summary>Shows the dialog that asks for the asset database's update.</summary>
    public required Action ShowNeedUpdateAsset { get; init; }

    /// <summary>The packages of the main download, one at a time.</summary>
    public required Func<IEnumerable<string>> MainPackageKeys { get; init; }
}
