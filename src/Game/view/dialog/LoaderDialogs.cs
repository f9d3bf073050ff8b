using Tolvane.Loader;

namespace Tolvane.View.Common.Dialog;

/// <summary>The screens the loader asks for: the system dialogs of a failed asset load and of a stale asset database, and the main download's packages.</summary>
public static class LoaderDialogs
{
    /// <summary>The loader's screens, as the start-up hands them in.</summary>
    public static LoaderScreens Create() => new()
    {
        ShowAssetLoadError = static () =>
        {
            var dialog = SystemMessageDialog.AssetLoadError();
            return () => Base.SystemDialogs.Contains(dialog);
        },
        ShowNeedUpdateAsset = SystemMessageDialog.NeedUpdateAssetError,
        MainPackageKeys = DM.DownloadDM.GetMainPackageKeys,
    };
}
