/*
 * Runs master-data updates from end to end: a version is built into a temporary folder, offered by
 * a local file server, fetched by the loader's real downloader and opened as the current
 * databases. Serve publishes a version, Update starts its download, and Drive steps frames until
 * the update either calls back or asks for a retry. Retries are recorded instead of run, so a test
 * can look at the state after a failure, repair the cause and then start the retry itself. The
 * deck limit, 10 in the sample and 12 in the changed content, tells which version is open.
 */
using ContentBuilder.Master;
using Game.Tests.Core.Loader;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common;
using Wendrel;

namespace Game.Tests.State;

/// <summary>Master-data updates through the loader's downloader from a loopback file server.</summary>
public sealed class MasterDataDownloadTests : MasterDbTest
{
    private readonly TestFileServer _server = new();
    private readonly RecordingDownloader _downloader = new();
    private readonly string _published = Directory.CreateTempSubdirectory("published-").FullName;
    /// <summary>
    /// Set by the callback of Update and cleared by Drive before each run.
    /// </summary>
    private bool _done;

    public MasterDataDownloadTests()
    {
        Tolvane.Scheduler.Instance.EnsureCreation();
        Host.StepFrame();
        _server.PrimeTransport(Db.Folder);
        // The client gets the same cipher key that Serve builds the databases with; with another
        // key it could not open them.
        ServerConfig.Use(new ServerSettings
        {
            ServerEndpoint = _server.Url("ep6045"),
            StartupKey = MasterDbFolder.Settings(MasterDbFolder.CipherKey).StartupKey,
            CipherKey = MasterDbFolder.CipherKey,
            RsaPublicKey = MasterDbFolder.Settings(MasterDbFolder.CipherKey).RsaPublicKey,
        });
        MasterData.Downloader = _downloader;
        HttpSubject.Reactions = new Game.Tests.Net.TestHttpReactions();
    }

    public override void Dispose()
    {
        // Downloads are stopped before the server and its files go away, and the base class cleans
        // up last.
        Downloader.AbortDownloader();
        _server.Dispose();
        Directory.Delete(_published, recursive: true);
        base.Dispose();
    }

    [Fact]
    public void AnUpdateOverLoopbackOpensTheNewDatabases()
    {
        var version = Serve(MasterContent.Sample());

        Assert.True(Update(version));
        Assert.Equal(version, MasterData.MasterVersion);
        Assert.Equal(10, MConstant.MaxDeckNum);
    }

    [Fact]
    public void TheUpdatesDownloadsShowOnTheSharedProgressBarWhichGoesAfterTheLastEnds()
    {
        var version = Serve(MasterContent.Sample());

        Assert.True(Update(version));
        // The bar is taken before the clock moves on, since Drive steps frames of zero length. The
        // 120 ordinary frames after it give the bar time to go, and the kept reference lets the
        // test check that its object was destroyed.
        var bar = ProgressBar.Instance;
        Host.StepFrames(120);

        Assert.NotNull(bar);
        Assert.Null(ProgressBar.Instance);
        Assert.False(Engine.SceneObject.IsAlive(bar.SceneObject));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATruncatedOrAlteredDatabaseIsRetriedAndNothingOfItCountsAsCurrent(bool truncated)
    {
        var first = Serve(MasterContent.Sample());
        Assert.True(Update(first));
        var changed = MasterContent.Sample();
        changed.ConstantInts[ConstantInt.MaxDeckNum] = 12;
        var second = Serve(changed);
        var name = $"ep6045/static/{second}/masterdata.db";
        // Two kinds of damage: a transfer cut off midway, repeated for up to 100 requests so that
        // further attempts fail as well, and a transfer that completes with the wrong content.
        if (truncated)
        {
            _server.DropMidway(name, times: 100);
        }
        else
        {
            _server.SendWrongBytes(name);
        }

        Assert.False(Update(second));

        Assert.NotEmpty(_downloader.Retries);
        Assert.Equal(first, MasterData.MasterVersion);
        Assert.Equal(10, MConstant.MaxDeckNum);

        // Puts the right bytes back and ends the cut-offs. Both run in either case, so the retry
        // meets a healthy server.
        _server.Add(name, File.ReadAllBytes(Path.Combine(_published, "static", second, "masterdata.db")));
        _server.DropMidway(name, times: 0);
        // The retry is read from the list before Drive clears it, so the action survives.
        Assert.True(Drive(_downloader.Retries[^1]));
        Assert.Equal(second, MasterData.MasterVersion);
        Assert.Equal(12, MConstant.MaxDeckNum);
    }

    [Fact]
    public void AFullDiskInTheMiddleOfAnUpdateEndsInTheRetryAndKeepsThePreviousVersionInUse()
    {
        var first = Serve(MasterContent.Sample());
        Assert.True(Update(first));
        var changed = MasterContent.Sample();
        changed.ConstantInts[ConstantInt.MaxDeckNum] = 12;
        var second = Serve(changed);

        // Room for the small metadata file, not for the databases it names.
        HttpBridge.OpenFile = (path, mode) => new FullDisk(new FileStream(path, mode, FileAccess.Write, FileShare.Read), 4096);
        try
        {
            Assert.False(Update(second));
        }
        finally
        {
            // The opener is static, so it is put back even after a failed assertion; the retry
            // below also needs a disk that accepts the whole file.
            HttpBridge.OpenFile = (path, mode) => new FileStream(path, mode, FileAccess.Write, FileShare.Read);
        }

        Assert.NotEmpty(_downloader.Retries);
        Assert.Equal(first, MasterData.MasterVersion);
        Assert.Equal(10, MConstant.MaxDeckNum);
        // The one database file left is the previous version's: the failed download leaves nothing
        // under its final name.
        Assert.Single(Directory.EnumerateFiles(Db.Folder, "masterdata.db_*"));

        Assert.True(Drive(_downloader.Retries[^1]));
        Assert.Equal(second, MasterData.MasterVersion);
        Assert.Equal(12, MConstant.MaxDeckNum);
    }

    /// <summary>
    /// Builds the content as a new version and offers each of its files at the address the client
    /// will ask for. The returned version is what Update expects.
    /// </summary>
    private string Serve(MasterContent content)
    {
        var (version, folder) = MasterDataBuilder.Build(_published, MasterDbFolder.CipherKey, content);
        foreach (var path in Directory.EnumerateFiles(folder))
        {
            _server.Add($"ep6045/static/{version}/{Path.GetFileName(path)}", File.ReadAllBytes(path));
        }

        return version;
    }

    /// <summary>Runs an update until it calls back or asks for a retry; true when it called back.</summary>
    private bool Update(string version) => Drive(() => MasterData.Update(version, "ja", () => _done = true));

    private bool Drive(Action start)
    {
        // Cleared before the start, because an update may call back or ask for a retry at once.
        _done = false;
        _downloader.Retries.Clear();
        start();
        Game.Tests.Net.RealAnswers.StepUntil(
            () => _done || _downloader.Retries.Count > 0,
            () =>
            {
                // The virtual clock stands while the loopback server answers.
                Host.StepFrame(0);
                Game.Tests.Core.Loader.LoaderJobs.Join();
            },
            "the update's end or its retry");
        // False means the run stopped at a retry, which is then the last entry of Retries.
        return _done;
    }

    /// <summary>
    /// Passes downloads on to the real loader but keeps each retry request in a list. The caller's
    /// own onRetry is not called, so nothing restarts until a test runs the recorded action.
    /// </summary>
    private sealed class RecordingDownloader : IMasterDataDownloader
    {
        private readonly LoaderMasterDataDownloader _loader = new();

        public List<Action> Retries { get; } = [];

        public void Run(List<string> urlList, List<string> filePathList, List<byte[]?> digestList, List<long> fileSizeList, Action onFinish, Action<Action> onRetry) =>
            _loader.Run(urlList, filePathList, digestList, fileSizeList, onFinish, retry => Retries.Add(retry));

        public void OnMasterDataDownloadRetry(Action retry) => Retries.Add(retry);
    }
}
