namespace Wendrel;

/// <summary>The downloads and the retry dialog that a master-data update uses.</summary>
public interface IMasterDataDownloader
{
    /// <summary>
    /// Downloads each URL to its file name (relative to the data folder), checking the size when above 0 and the
    /// SHA-1 when given; calls <paramref name="onFinish"/> on the main thread when every file arrived, otherwise
    /// <paramref name="onRetry"/> with an action that retries the failed ones.
    /// </summary>
    void Run(
        List<string> urlList,
        List<string> filePathList,
        List<byte[]?> digestList,
        List<long> fileSizeList,
        Action onFinish,
        Action<Action> onRetry);

    /// <summary>Shows the master-data download error; its one button runs <paramref name="retry"/>.</summary>
    void OnMasterDataDownloadRetry(Action retry);
}
