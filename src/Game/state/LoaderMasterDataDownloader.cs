using Tolvane.DM.WendrelDM;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;

namespace Wendrel;

/// <summary>The master-data downloads through the asset loader's downloader, with the download error as a system message.</summary>
public sealed class LoaderMasterDataDownloader : IMasterDataDownloader
{
    /// <inheritdoc/>
    public void Run(
        List<string> urlList,
        List<string> filePathList,
        List<byte[]?> digestList,
        List<long> fileSizeList,
        Action onFinish,
        Action<Action> onRetry) => Downloader.Run(urlList, filePathList, digestList, fileSizeList, onFinish, onRetry);

    /// <inheritdoc/>
    public void OnMasterDataDownloadRetry(Action retry) => SystemMessageDialog.Open(
        Text("HttpSubject.GetMasterDataDownloadErrorTitle"),
        Text("HttpSubject.GetMasterDataDownloadErrorMessage"),
        (_, _) => retry());

    private static string Text(string id) => EmbeddedTextDM.GetEmbeddedText(id) ?? string.Empty;
}
