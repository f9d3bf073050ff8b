using Engine;
using Mirrane;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Tolvane.View.Common;

/// <summary>The title's downloads: the storage check, the start, and their dialogs.</summary>
public static class TitleDownloadUtility
{
    private static readonly LoopValue<Func<bool>> DownloadVibrateGiven = new(LoopScope.Application, static () => false);

    /// <summary>Whether a finished download vibrates, read as it finishes; none given means it does not.</summary>
    /// <remarks>The start-up gives the game settings' choice.</remarks>
    public static Func<bool> DownloadVibrateSetting
    {
        get => DownloadVibrateGiven.Value;
        set => DownloadVibrateGiven.Value = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Runs <paramref name="skip"/> when the package is installed; else <paramref name="start"/> when it fits, or the capacity-over dialog.</summary>
    public static void CheckDownload(string downloadKey, bool isFullDownloadMode, Action skip, Action<PackageManager.DownloadCapacityInfo> start)
    {
        ArgumentNullException.ThrowIfNull(skip);
        ArgumentNullException.ThrowIfNull(start);
        if (PackageManager.IsPackageDownloaded(downloadKey, isFullDownloadMode))
        {
            skip();
            return;
        }

        PackageManager.CheckDownloadableCapacity(
            downloadKey,
            capacity =>
            {
                if (capacity.StorageCapacity < capacity.DownloadCapacity)
                {
                    OpenCapacityOverDialog();
                }
                else
                {
                    start(capacity);
                }
            },
            isFullDownloadMode);
    }

    /// <summary>Starts the package's download: the success dialog then <paramref name="callback"/>, or the retry message on a failure.</summary>
    public static PackageManager.DownloadPackageOperation StartDownload(string downloadKey, Action? callback) =>
        PackageManager.DownloadPackage(
            downloadKey,
            () => OpenSuccessDialog(callback),
            retry => SuspendPackageDownload(downloadKey, OpenCapacityOverDialog, () => SystemMessageDialog.ConnectionErrorRetry(retry)));

    /// <summary>The storage shortage: only a yes button, and closing it returns to the title.</summary>
    public static void OpenCapacityOverDialog()
    {
        var title = FeatureProviders.TitleScreens;
        MessageDialog.Open(title.StorageShortageTitle(), title.StorageShortageMessage(), DialogAttribute.YesButton, static (_, _) => Transition.BackToTitle(true));
    }

    /// <summary>The download is complete: a vibration when the setting asks for it, then the result dialog; closing it runs <paramref name="callback"/>.</summary>
    public static void OpenSuccessDialog(Action? callback)
    {
        if (DownloadVibrateSetting())
        {
            Platform.Vibrate();
        }

        var title = FeatureProviders.TitleScreens;
        MessageDialog.Open(title.DownloadResultTitle(), title.DownloadResultMessage(), DialogAttribute.YesButton, (_, _) => callback.NullSafeInvoke());
    }

    /// <summary>A download stopped by a failure: the shortage path when the storage ran out, for no retry can succeed then; else the retry.</summary>
    public static void SuspendPackageDownload(string dlKey, Action onShortage, Action onRetry)
    {
        ArgumentNullException.ThrowIfNull(onShortage);
        ArgumentNullException.ThrowIfNull(onRetry);
        if (PackageManager.IsDownloadStorageShortage)
        {
            onShortage();
            return;
        }

        onRetry();
    }
}
