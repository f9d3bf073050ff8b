using System.Security.Cryptography;
using BenchmarkDotNet.Attributes;
using ContentBuilder.Master;
using Engine.Hosting;
using LocalServer;
using Mirrane;
using Tolvane.Loader;
using Wendrel;

namespace Benchmarks.State;

/// <summary>
/// A master-data update of about 20 MB from the local server over loopback into an empty data folder, and the
/// SHA-1 check of the same files that the update runs, so the share spent verifying is the ratio of the two.
/// </summary>
public class MasterDataUpdateBenchmarks
{
    // About 515 bytes per row with its key index: 40,000 rows make a database of about 20 MB.
    private const int Rows = 40_000;
    private const int DigestBufferSize = 8192;

    private readonly string _root = Directory.CreateTempSubdirectory("bench-update-").FullName;
    private HeadlessHost _host = null!;
    private LocalGameServer _server = null!;
    private string _version = string.Empty;
    private bool _done;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost(new HeadlessHostOptions { PersistentDataPath = Path.Combine(_root, "client") });
        MainThreadDispatcher.Initialize();
        Tolvane.Scheduler.Instance.EnsureCreation();

        // The downloads go through the network as the start-up hands it to the loader.
        Tolvane.Features.FeatureCatalogue.Provide();

        // The downloader shows its progress through the HTTP layer's reactions, which the executable installs.
        HttpSubject.Reactions = new WithoutProgressBar();
        _server = new LocalGameServer(new LocalServerOptions { DataDirectory = Path.Combine(_root, "server"), ContentDirectory = Path.Combine(_root, "content") });
        Task.Run(() => _server.StartAsync()).GetAwaiter().GetResult();
        var client = _server.GetClientSettings();
        var padding = new string('x', 180);
        var content = new MasterContent
        {
            Tables = [new("m_sound_beat_sync", LiveSchema.SoundBeatSync, [.. Enumerable.Range(0, Rows).Select(i => new object?[] { $"bgm_{i:D6}_{padding}", i, i % 10 })])],
        };
        var (version, folder) = MasterDataBuilder.Build(Path.Combine(_root, "content"), client.CipherKey, content);
        _version = version;
        Console.WriteLine($"// published {Directory.EnumerateFiles(folder).Sum(path => new FileInfo(path).Length) / 1e6:F1} MB");
        ServerConfig.Use(new ServerSettings
        {
            ServerEndpoint = client.ServerEndpoint,
            StartupKey = client.StartupKey,
            CipherKey = client.CipherKey,
            RsaPublicKey = client.RsaPublicKey,
        });
        MasterData.Downloader = new FailingOnRetry();
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        Sqlite.CloseAll();
        MasterData.Downloader = null;
        MasterData.Reset();
        Task.Run(() => _server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        _host.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    [IterationSetup(Target = nameof(Update))]
    public void EmptyDataFolder()
    {
        Sqlite.CloseAll();
        MasterData.Reset();
        if (Directory.Exists(PathResolver.BasePath))
        {
            Directory.Delete(PathResolver.BasePath, recursive: true);
        }
    }

    [Benchmark(Baseline = true)]
    public bool Update()
    {
        _done = false;
        MasterData.Update(_version, MasterDataBuilder.LanguageCode, () => _done = true);
        while (!_done)
        {
            _host.StepFrame(0);
        }

        return _done;
    }

    [Benchmark]
    public int Verify()
    {
        var total = 0;
        foreach (var path in Directory.EnumerateFiles(Path.Combine(_root, "content", "static", _version)))
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, DigestBufferSize);
            total += SHA1.HashData(file)[0];
        }

        return total;
    }

    /// <summary>The game's reactions but the progress bar, a built-in template the bench does not install; drawing it is no part of the update.</summary>
    private sealed class WithoutProgressBar : HttpReactions
    {
        public override void ShowDownloadDataProgress(Downloader downloader)
        {
        }
    }

    /// <summary>The loader's downloads; a failure ends the run instead of waiting on a dialog no one answers.</summary>
    private sealed class FailingOnRetry : IMasterDataDownloader
    {
        private readonly LoaderMasterDataDownloader _loader = new();

        public void Run(List<string> urlList, List<string> filePathList, List<byte[]?> digestList, List<long> fileSizeList, Action onFinish, Action<Action> onRetry) =>
            _loader.Run(urlList, filePathList, digestList, fileSizeList, onFinish, OnMasterDataDownloadRetry);

        public void OnMasterDataDownloadRetry(Action retry) => throw new InvalidOperationException("The master-data download failed.");
    }
}
