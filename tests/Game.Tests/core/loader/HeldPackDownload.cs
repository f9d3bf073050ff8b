using Engine.Hosting;
using Tolvane.Loader;
using Wendrel;

namespace Game.Tests.Core.Loader;

/// <summary>
/// The package "main" of one 300-byte pack, downloaded for real from a loopback file server; the pack address request
/// is held until the test releases it, so a download stays pending for as long as a test needs.
/// </summary>
internal sealed class HeldPackDownload : IDisposable
{
    public const string PackageName = "main";

    private readonly TestFileServer _server = new();
    private Action? _releaseUrls;

    public HeldPackDownload()
    {
        Subthread.Reset();
        Downloader.Reset();
        PathResolver.Reset();
        PackageInfo.ClearCache();
        _ = PathResolver.BasePath;
        _server.PrimeTransport(PathResolver.BasePath);
        new TestAssetDatabase().Package(PackageName, "v1", ("a1", 300)).Open(PathResolver.BasePath);
        _server.Add("a1", new byte[300]);
        AssetMasterData.PackUrlSource = (names, done) => _releaseUrls = () => done([.. names.Select(_server.Url)]);
    }

    /// <summary>Whether the download has asked for the pack addresses.</summary>
    public bool IsAsked => _releaseUrls is not null;

    /// <summary>A new download of the package.</summary>
    public static PackageManager.DownloadPackageOperation Start() => PackageManager.DownloadPackage(PackageName, static () => { }, static _ => { }, false);

    /// <summary>Answers the held address request, so the pack is fetched.</summary>
    public void Release() => (_releaseUrls ?? throw new InvalidOperationException("No download has asked for its pack addresses yet."))();

    /// <summary>Steps frames, letting the download's worker threads start, until the condition holds.</summary>
    public static void Drive(HeadlessHost host, Func<bool> condition, string description) => host.RunUntil(
        () =>
        {
            Subthread.JoinStarted();
            return condition();
        },
        100,
        description);

    public void Dispose()
    {
        Downloader.AbortDownloader();
        AssetMasterData.Close();
        _server.Dispose();
        Subthread.Reset();
        PackageInfo.ClearCache();
        PathResolver.Reset();
    }
}
