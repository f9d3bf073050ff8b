using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Info = Tolvane.DM.DownloadDM.LoveLevelStageVoicePackageInfo;

namespace Tolvane.View.Common;

/// <summary>The love-level voice package of an idol: the storage check before it, its start and its name.</summary>
public static class PackageDownload
{
    // Stage 1 voices come with the main package.
    private const int PackagelessStage = 1;

    /// <summary>Calls back when the idol's voice package is not needed or fits in the free storage; else shows the shortage and returns to the title.</summary>
    public static void CheckLoveLevelStageVoiceDownloadableCapacity(int idolId, int loveLevel, Action? callback)
    {
        if (Pending(idolId, loveLevel) is not { } info)
        {
            callback.NullSafeInvoke();
            return;
        }

        PackageManager.CheckDownloadableCapacity(info.PackageName, capacity =>
        {
            if (capacity.StorageCapacity >= capacity.DownloadCapacity)
            {
                callback.NullSafeInvoke();
                return;
            }

            MessageDialog.Open(
                DownloadDM.GetFreeSpaceShortageDialogTitle(),
                DownloadDM.GetFreeSpaceShortageMessageForLoveLevelStageVoice(),
                (_, _) => Transition.BackToTitle(true));
        });
    }

    /// <summary>
    /// Calls back at once when the package is on the device or fits in the free storage; else shows the shortage
    /// (<paramref name="title"/>, <paramref name="message"/>), whose one button returns to the title, and never calls back.
    /// </summary>
    public static void CheckDownloadableCapacity(string packageKey, string? title, string? message, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (PackageManager.IsPackageDownloaded(packageKey))
        {
            callback();
            return;
        }

        PackageManager.CheckDownloadableCapacity(packageKey, capacity =>
        {
            if (capacity.StorageCapacity >= capacity.DownloadCapacity)
            {
                callback();
                return;
            }

            MessageDialog.Open(title, message, (_, _) => Transition.BackToTitle(false));
        });
    }

    /// <summary>Starts the idol's voice package download; null when nothing is to download.</summary>
    public static PackageManager.DownloadPackageOperation? StartDownloadingLoveLevelStageVoicePackage(int idolId, int loveLevel) =>
        Pending(idolId, loveLevel) is { } info
            ? PackageManager.DownloadPackage(info.PackageName, static () => { }, SystemMessageDialog.ConnectionErrorRetry)
            : null;

    /// <summary>Starts one download of the voice packages still missing for the idols at their love levels; null when none is missing.</summary>
    public static PackageManager.DownloadPackageOperation? StartDownloadingLoveLevelStageVoicePackages(IEnumerable<(int IdolId, int LoveLevel)> idols)
    {
        ArgumentNullException.ThrowIfNull(idols);
        List<string> names = [.. idols.Select(idol => Pending(idol.IdolId, idol.LoveLevel)?.PackageName).OfType<string>().Distinct()];
        return names.Count == 0 ? null : PackageManager.DownloadPackages(names, static () => { }, SystemMessageDialog.ConnectionErrorRetry);
    }

    /// <summary>The key of the idol's voice package still to download, or null.</summary>
    public static string? GetDownloadingLoveLevelStageVoicePackageName(int idolId, int loveLevel) => Pending(idolId, loveLevel)?.PackageName;

    private static Info? Pending(int idolId, int loveLevel) =>
        DownloadDM.GetLoveLevelStageVoicePackageInfo(idolId, loveLevel) is { } info
        && info.PackageStage != PackagelessStage
        && !PackageManager.IsPackageDownloaded(info.PackageName)
            ? info
            : null;
}
