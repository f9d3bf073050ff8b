using Tolvane.Loader;

namespace Wendrel;

/// <summary>The master-data downloads through the asset loader's downloader, shown on the shared download progress bar, with the master-data download error dialog.</summary>
public sealed class LoaderMasterDataDownloader : IMasterDataDownloader
{
    /// <inheritdoc/>
    public void Run(
        List<string> urlList,
        List<string> filePathList,
        List<byte[]?> digestList,
        List<long> fileSizeList,
        Action onFinish,
        Action<Action> onRetry) => HttpSubject.ShowDownloadDataProgress(Downloader.Run(urlList, filePathList, digestList, fileSizeList, onFinish, onRetry));

    /// <inheritdoc/>
    public void OnMasterDataDownloadRetry(Action retry) => HttpSubject.OnMasterDataDownloadRetry(retry);
}
