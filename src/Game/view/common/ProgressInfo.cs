using Tolvane.Loader;

namespace Tolvane.View.Common;

/// <summary>The progress of one running download, read the same way from a downloader or a package download run.</summary>
public sealed class ProgressInfo
{
    private readonly Downloader? _downloader;
    private readonly PackageManager.DownloadPackageOperation? _operation;

    public ProgressInfo(Downloader downloader)
    {
        _downloader = downloader;
    }

    public ProgressInfo(PackageManager.DownloadPackageOperation operation)
    {
        _operation = operation;
    }

    /// <summary>Neither a downloader nor a run is held.</summary>
    public bool IsNull => _downloader is null && _operation is null;

    public bool IsDone => _downloader?.IsDone ?? _operation?.IsDone ?? false;

    /// <summary>0 to 1; 0 while a run has no downloader yet.</summary>
    public float Progress => _downloader?.Progress ?? (_operation is { } operation ? Math.Max(operation.DownloaderProgress, 0f) : 0f);
}
