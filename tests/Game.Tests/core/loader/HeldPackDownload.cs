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

    /// <param name="otherPackage">A second package, of one 300-byte pack of its own, when given.</param>
    public HeldPackDownload(string? otherPackage = null)
    {
        _ = PathResolver.BasePath;
        _server.PrimeTransport(PathResolver.BasePath);
        var database = new TestAssetDatabase().Package(PackageName, "v1", ("a1", 300));
        if (otherPackage is not null)
        {
            database.Package(otherPackage, "v1", ("b1", 300));
            _server.Add("b1", new byte[300]);
        }

        database.Open(PathResolver.BasePath);
        _server.Add("a1", new byte[300]);
        AssetMasterData.PackUrlSource = (names, done) => _releaseUrls = () => done([.. names.Select(_server.Url)]);
    }

    /// <summary>Whether the download has asked for the pack addresses.</summary>
    public bool IsAsked => _releaseUrls is not null;

    /// <summary>A new download of the package.</summary>
    public static PackageManager.DownloadPackageOperation Start() => PackageManager.DownloadPackage(PackageName, static () => { }, static _ => { }, false);

    /// <summary>Answers the held address request, so the pack is fetched.</summary>
    public void Release() => (_releaseUrls ?? throw new InvalidOperationException("No download has asked for its pack addresses yet."))();

    /// <summary>Whether the pack is answered with half its bytes and a closed connection, every time, until turned off.</summary>
    public void DropEveryAnswer(bool on) => _server.DropMidway("a1", times: on ? int.MaxValue : 0);

    /// <summary>Steps frames, letting the download's worker threads start, until the condition holds.</summary>
    public static void Drive(HeadlessHost host, Func<bool> condition, string description) => host.RunLoadsUntil(condition, 100, description);

    public void Dispose()
    {
        Downloader.AbortDownloader();
        AssetMasterData.Close();
        _server.Dispose();
    }
}
