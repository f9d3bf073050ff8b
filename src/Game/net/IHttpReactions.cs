using Tolvane.Loader;

namespace Wendrel;

/// <summary>What the player sees of calls and failures: the loading guard and the system dialogs; the view layer shows them.</summary>
internal interface IHttpReactions
{
    void OnStart(bool isGuarded);

    void OnFinish(bool isGuarded);

    void OnCancel();

    /// <summary>Removes every loading request.</summary>
    void OnSpecificError();

    void OnRetry(string message, bool isGuarded, Action? action);

    void OnReboot(string message);

    void OnDuplex(string guardedPath, string path);

    void OnMajorUpdate(string storeUrl);

    void OnMaintenance(string message);

    void OnCaution(int cautionStatus, string message, Action? retry);

    void OnMasterDataDownloadRetry(Action? action);

    /// <summary>Adds the downloader to the shared download progress bar.</summary>
    void ShowDownloadDataProgress(Downloader downloader);

    void OnBackKey();
}
