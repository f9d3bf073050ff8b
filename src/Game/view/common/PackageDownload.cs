namespace Tolvane.View.Common;

/// <summary>The storage checks before downloads.</summary>
public static class PackageDownload
{
    /// <summary>Calls back when the idol's stage-voice package is not needed or fits in the free storage.</summary>
    /// <remarks>The stage-voice packages are not published yet, so nothing is needed and the check calls back at once.</remarks>
    public static void CheckLoveLevelStageVoiceDownloadableCapacity(int idolId, int loveLevel, Action? callback) => callback.NullSafeInvoke();
}
