/*
 * Checks what StaticCleaner.Clean drops and what it keeps when the client restarts without ending
 * the process. Each teardown test first fills some static state, such as a queued worker, cached
 * assets, a download or open databases, then cleans and looks at what is left. Some step frames
 * afterwards, so that work wrongly left over would have the chance to show itself. The last test
 * needs no teardown: it changes the favourite idol on a logged-in state.
 */
using Game.Tests.Core.Loader;
using Game.Tests.Net;
using Tolvane.Loader;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.State;

/// <summary>The teardown before a soft restart, and the favourite-idol change the state takes on during a login.</summary>
public sealed class SoftRestartTests : ClientStateTest
{
    /// <summary>
    /// Tags are bit masks; these two use different bits, so an asset can carry both at once.
    /// </summary>
    private const uint SceneTag = 1u;
    private const uint KeptTag = 1u << 20;

    public SoftRestartTests()
    {
        // The scheduler must exist and have run a frame before a test queues work on it.
        Tolvane.Scheduler.Instance.EnsureCreation();
        Host.StepFrame();
    }

    public override void Dispose()
    {
        // Stops a download a test has left running before the host it runs on goes away.
        Downloader.AbortDownloader();
        base.Dispose();
    }

    [Fact]
    public void AWorkerQueuedBeforeTheTeardownNeverRunsNorReportsAfterIt()
    {
        LogIn(new UserModel { UserStatus = new UserStatus() });
        var events = new List<string>();
        // The worker, its result and its error each write to the list, so an empty list rules out
        // all three.
        var job = Subthread.Run(() => { events.Add("ran"); return () => events.Add("result"); }, (e, _) => events.Add(e.Message));

        StaticCleaner.Clean();
        // Frames, then a join of the loader jobs, then one more frame give a surviving job time to
        // start, finish and report.
        Host.StepFrames(3);
        LoaderJobs.Join();
        Host.StepFrame();

        Assert.Empty(events);
        Assert.True(job.IsAborted);
        Assert.Null(job.Th);
        Assert.Null(Wendrel.State.Inst);
    }

    [Fact]
    public void EveryOtherValueHeldForTheLoginIsDroppedAndTheApplicationsKept()
    {
        // Both start as null and are given a value; the teardown puts the login one back to its
        // initial null.
        var login = new Engine.LoopValue<string?>(Mirrane.GameScopes.Login, null) { Value = "login" };
        var application = new Engine.LoopValue<string?>(Engine.LoopScope.Application, null) { Value = "application" };

        StaticCleaner.Clean();

        Assert.Equal((null, "application"), (login.Value, application.Value));
    }

    [Fact]
    public void EveryCachedAssetIsDroppedEvenOneKeptAcrossScenes()
    {
        // This tag protects assets across scene changes; the teardown must override it and also
        // reset the mask to 0.
        AssetCache.Keep(KeptTag);
        var pool = AssetCache.GetPool<string>();
        pool.SetCache("kept", KeptTag, "kept asset");
        pool.SetCache("scene", SceneTag | KeptTag, "scene asset");
        AssetCache.GetPool<object>().SetCache("other", SceneTag, new object());

        StaticCleaner.Clean();

        Assert.Equal((0, 0), (pool.Count, AssetCache.GetPool<object>().Count));
        Assert.Null(pool.GetCache("kept", false, 0));
        Assert.Equal(0u, AssetCache.KeepTag);
    }

    [Fact]
    public void APackageDownloadRunningBeforeTheTeardownIsDroppedAndANewOneMayStart()
    {
        var old = StartDownload();

        StaticCleaner.Clean();
        // Lets the old workers notice the abort; none may still hold a thread afterwards.
        Host.StepFrames(3);

        Assert.Null(Downloader.Current);
        Assert.All(old.Workers, worker => Assert.Null(worker.Thread?.Th));
        // A leftover current download would stand in the way of this new one.
        Assert.Same(StartDownload(), Downloader.Current);
    }

    [Fact]
    public void TheInstalledPackageVersionsAreReadAfreshAfterTheTeardown()
    {
        PackageInfo.Update(new Dictionary<string, string?> { ["main"] = "v1" });
        // Changes the file behind the loaded versions. If "main" were still remembered after the
        // teardown, it would turn up in the file again; instead the next update adds its line to
        // what the disk holds.
        File.WriteAllText(PackageInfo.GetPackageInfoPath()!, "1\nsuit:1\tv9\n");

        StaticCleaner.Clean();
        PackageInfo.Update(new Dictionary<string, string?> { ["vox:1_1"] = "x1" });

        Assert.Equal(["1", "suit:1\tv9", "vox:1_1\tx1"], File.ReadAllLines(PackageInfo.GetPackageInfoPath()!));
    }

    [Fact]
    public void TheTeardownDeletesSupersededMetadataFilesBeforeForgettingTheCurrentOne()
    {
        var published = Directory.CreateTempSubdirectory("published-").FullName;
        try
        {
            // The server hands out files from the published folder, which lies outside the data
            // folder and so needs its own deletion at the end.
            MasterData.Downloader = new TestMasterDataServer(published, DeadServer.Settings.ServerEndpoint);
            var version = SampleMasterContent.CopySampleInto(published);
            MasterData.Update(version, "ja", null);
            var current = Path.Combine(Db.Folder, $"masterdata_a_ja_{version}");
            var superseded = Path.Combine(Db.Folder, "masterdata_a_ja_0000000000000000");
            // Same name pattern with another version, which makes it a superseded file.
            File.Copy(current, superseded);
            Assert.True(Sqlite.HasDb(MasterData.AssetDbName));

            // Telling old files from the current one needs the current version, so the deletion
            // has to come before MasterVersion is cleared.
            StaticCleaner.Clean();

            Assert.True(File.Exists(current));
            Assert.False(File.Exists(superseded));
            Assert.Equal(IntPtr.Zero, Sqlite.DefaultDb);
            Assert.False(Sqlite.HasDb(MasterData.AssetDbName));
            Assert.Null(Dic.GetText("common", "ok"));
            Assert.Null(MasterData.MasterVersion);
        }
        finally
        {
            Directory.Delete(published, recursive: true);
        }
    }

    /// <summary>
    /// The last row shows that 0 is stored as a value of its own and not treated as missing.
    /// </summary>
    [Theory]
    [InlineData(null, 501, 7)]
    [InlineData(9, 502, 3)]
    [InlineData(9, 0, 0)]
    public void AFavouriteIdolChangeTakesTheCardAndStoresTheIdol(int? storedBefore, int cardId, int idolId)
    {
        TnLocalStorage.FavoriteIdolId = storedBefore;
        var state = LogIn(new UserModel
        {
            UserStatus = new UserStatus { FavoriteIdolId = 3 },
            UserIdolByIdolId = new() { [3] = new UserIdol { SelectedCardId = 300 } },
        });

        state.SetUserFavoriteIdol(cardId, idolId);

        Assert.Equal(cardId, state.FavoriteIdolCardId);
        Assert.Equal(idolId, TnLocalStorage.FavoriteIdolId);
        // The default of -1 would show up if nothing had been stored under the key.
        Assert.Equal(idolId, LocalStorage.GetInt("FavoriteIdolId", -1));
        // The change stays in the state and storage; the user model from the login keeps idol 3.
        Assert.Equal(3, state.UserModel.UserStatus!.FavoriteIdolId);
    }

    /// <summary>
    /// The lists run in parallel, one entry per package, so they must have the same length.
    /// </summary>
    private static Downloader StartDownload() =>
        Downloader.Run(["http://127.0.0.1:9/pack"], ["pkga/pack"], [null], [0L], () => { }, _ => { });
}
