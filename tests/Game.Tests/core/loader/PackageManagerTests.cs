/*
 * Checks PackageManager from end to end: where packs lie on disk, how much space a download needs,
 * the download run, the verification of installed packs, the wipe, and how sheets, movies and
 * assets resolve to pack files. A test describes its packages in a TestAssetDatabase opened in the
 * data folder, puts packs there with WritePack or offers them on the local file server, starts an
 * operation and steps frames with Drive until its outcome shows. PackageInfo holds the recorded
 * versions that the operations read and change. The constructor must point PackUrlSource at the
 * server before a run asks for URLs.
 */
using Game.Tests.View.Dialog;
using Engine.Rendering;
using Tolvane.Loader;
using Tolvane.View.LivePerformance;
using Wendrel;
using static Tolvane.Loader.PackageManager;

namespace Game.Tests.Core.Loader;

public sealed class PackageManagerTests : CoreHostTest
{
    private readonly TestFileServer _server = new();
    /// <summary>
    /// A count and not a flag, so a success callback that fires twice is noticed.
    /// </summary>
    private int _succeeded;

    public PackageManagerTests()
    {
        Tolvane.Scheduler.Instance.EnsureCreation();
        Tolvane.View.SceneBridge.Install();
        Host.StepFrame();
        _ = PathResolver.BasePath;
        _server.PrimeTransport(PathResolver.BasePath);
        AssetMasterData.PackUrlSource = (names, done) => done([.. names.Select(_server.Url)]);
    }

    /// <summary>
    /// The part before the first underscore picks the category folder. A fullvox sheet goes one
    /// level deeper, into a folder named after its second part (abcd), and a name with no known
    /// category lies directly under Sound.
    /// </summary>
    public static TheoryData<string, string?, string?> Sheets => new()
    {
        { "bgm_0012", "Sound/BGM/bgm_0012.acb", "Sound/BGM/bgm_0012.awb" },
        { "fullvox_abcd_03", "Sound/FULLVOX/abcd/fullvox_abcd_03.acb", "Sound/FULLVOX/abcd/fullvox_abcd_03.awb" },
        { "odd", "Sound/odd.acb", "Sound/odd.awb" },
    };

    public override void Dispose()
    {
        // The downloader stops before its server goes away, and the host is disposed last, since
        // both belong to a running test.
        Downloader.AbortDownloader();
        _server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void APackLivesInTheFolderOfItsFirstCharacter()
    {
        // The folder is "pkg" plus the first character of the name, so a1b2 lies in pkga. Names
        // with a separator are refused before a path is built.
        Assert.Equal(Path.Combine(PathResolver.BasePath, "pkga", "a1b2"), GetPackPath("a1b2"));
        Assert.Throws<ArgumentException>(() => GetPackPath("../a"));
        Assert.Throws<ArgumentException>(() => GetPackPath("a/b"));
    }

    /// <summary>
    /// The figure is not the plain sum of sizes: two packs of 100 and 4095 bytes give 11, while a
    /// package with nothing missing gives 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10_000_000 }, 20L)]
    [InlineData(new[] { 100, 4095 }, 11L)]
    [InlineData(new int[0], 0L)]
    public void TheCapacityCheckCountsWholeBlocksOfMissingPacks(int[] sizes, long expected)
    {
        new TestAssetDatabase().Package("main", "v1", [.. sizes.Select((size, i) => ("p" + i, size)), ("z0", 50_000_000)]).Open(PathResolver.BasePath);
        // Listed with 50,000,000 bytes but only 10 on disk, z0 still adds nothing: this check goes
        // by the presence of a file, not by its length.
        WritePack("z0", 10);
        DownloadCapacityInfo? info = null;

        CheckDownloadableCapacity("main", result => info = result, false);
        Drive(() => info is not null);

        Assert.Equal(expected, info!.DownloadCapacity);
        Assert.True(info.StorageCapacity > 0);
    }

    [Fact]
    public void InFullModeAnyOtherPackageIsInstalledAndNeedsNoSpace()
    {
        new TestAssetDatabase().Package("main", "v1", ("a1", 10)).Package("suit:1", "s1", ("b1", 10_000_000)).Open(PathResolver.BasePath);
        DownloadCapacityInfo? info = null;

        CheckDownloadableCapacity("suit:1", result => info = result, true);
        Drive(() => info is not null);

        // Pack b1 is not on disk, yet suit:1 counts as installed because full mode tracks main
        // alone; main itself still counts as missing.
        Assert.True(IsPackageDownloaded("suit:1", true));
        Assert.False(IsPackageDownloaded("main", true));
        Assert.Equal(0, info!.DownloadCapacity);
    }

    [Fact]
    public void ARunDownloadsMissingPacksRecordsTheVersionAndDeletesUnusedPacks()
    {
        new TestAssetDatabase().Package("main", "v1", ("a1", 300), ("b1", 200), ("c1", 5)).Open(PathResolver.BasePath);
        _server.Add("a1", new byte[300]);
        _server.Add("b1", new byte[200]);
        // Already present, so c1 must not be requested; "old" is in no package, so the run must
        // delete it.
        WritePack("c1", 5);
        WritePack("old", 7);

        var operation = DownloadPackage("main", () => _succeeded++, _ => Assert.Fail("no retry expected"), false);
        Drive(() => operation.IsDone);

        Assert.Equal(1, _succeeded);
        // Sorted because the order of the requests is not part of the check.
        Assert.Equal(["a1", "b1"], _server.Requests.Order(StringComparer.Ordinal));
        Assert.Equal(300, new FileInfo(GetPackPath("a1")).Length);
        Assert.False(File.Exists(GetPackPath("old")));
        Assert.True(IsPackageDownloaded("main", false));
        Assert.True(IsFirstPackageDownloaded);
        // Once the run is done the progress reads -1, so a caller cannot take it for a fraction.
        Assert.Equal(-1f, operation.DownloaderProgress);
    }

    [Fact]
    public void AChangedPackageWithAllPacksOnDiskOnlyRecordsItsVersion()
    {
        new TestAssetDatabase().Package("main", "v2", ("a1", 3)).Open(PathResolver.BasePath);
        // The file has 99 bytes where the database lists 3. A download run leaves an existing pack
        // alone whatever its length; wrong lengths are found by RecoverAssets.
        WritePack("a1", 99);

        var operation = DownloadPackage("main", () => _succeeded++, _ => { }, false);
        Drive(() => operation.IsDone);

        Assert.Empty(_server.Requests);
        Assert.Equal(99, new FileInfo(GetPackPath("a1")).Length);
        Assert.Null(PackageInfo.GetPackageVersion("main", null, false));
    }

    [Fact]
    public void AVerificationDropsTheVersionsOfPackagesWithMissingOrShortPacks()
    {
        new TestAssetDatabase()
            .Package("main", "v1", ("a1", 10), ("a2", 10))
            .Package("suit:1", "s1", ("b1", 10))
            .Package("vox:1_1", "x1", ("c1", 10))
            .Open(PathResolver.BasePath);
        // Of main's packs a1 is absent and a2 has 4 of its 10 bytes, while the other two packages
        // are complete and must keep their versions.
        WritePack("a2", 4);
        WritePack("b1", 10);
        WritePack("c1", 10);
        // Records all three packages as installed, so that a key missing at the end was dropped by
        // the verification.
        PackageInfo.Update(new Dictionary<string, string?> { ["main"] = "v1", ["suit:1"] = "s1", ["vox:1_1"] = "x1" });
        TnLocalStorage.BrokenAssetFlag = 1;
        var errors = new List<Exception>();
        Mirrane.MainThreadDispatcher.ExceptionCallback = errors.Add;
        var called = false;

        RecoverAssets(() => called = true);
        Drive(() => errors.Count > 0);

        var error = Assert.IsType<Tolvane.OSTException>(errors.Single() is Mirrane.MainThreadDispatcherException wrapped ? wrapped.InnerException : errors.Single());
        Assert.Equal("PackageManager/RecoverAssets; a1 not exist; a2 file size actual:4 expected:10", error.Message);
        // A verification that finds damage reports an exception in place of its callback.
        Assert.False(called);
        Assert.Null(TnLocalStorage.BrokenAssetFlag);
        // The short pack must go: a download run skips packs that exist, so a2 would otherwise
        // never be fetched again.
        Assert.False(File.Exists(GetPackPath("a2")));
        Assert.Equal(["suit:1", "vox:1_1"], PackageInfo.GetAvailablePackageKeys().Order(StringComparer.Ordinal));
    }

    [Fact]
    public void AVerificationChecksThePacksListedWhenItWasAsked()
    {
        new TestAssetDatabase().Package("main", "v1", ("a1", 10)).Open(PathResolver.BasePath);
        PackageInfo.Update(new Dictionary<string, string?> { ["main"] = "v1" });
        var errors = new List<Exception>();
        Mirrane.MainThreadDispatcher.ExceptionCallback = errors.Add;
        var called = false;

        RecoverAssets(() => called = true);
        // Closing the database right after the request shows that the pack list was taken during
        // the call and not read later by the worker.
        AssetMasterData.Close();
        // Waits for either outcome, so a wrong success fails at the assertion below and not as a
        // timeout.
        Drive(() => errors.Count > 0 || called);

        Assert.False(called);
        // Reads the inner message if the dispatcher wrapped the exception, and the error's own
        // message if not.
        Assert.Contains("a1 not exist", Assert.Single(errors).InnerException?.Message ?? errors[0].Message, StringComparison.Ordinal);
        Assert.Empty(PackageInfo.GetAvailablePackageKeys());
    }

    [Fact]
    public void AnIncompletePackListOpensTheErrorDialogWhoseButtonReturnsToTheTitle()
    {
        new TestAssetDatabase().Package("main", "v1", ("a1", 3)).UncountedMapping("main", "a2", 3).Open(PathResolver.BasePath);
        var titleReturns = new List<bool>();
        Tolvane.View.Transition.BackToTitleRequested += titleReturns.Add;
        try
        {
            var operation = DownloadPackage("main", () => _succeeded++, _ => Assert.Fail("no retry expected"), false);
            // The run stops at the dialog, so the test waits for that and not for IsDone.
            Drive(() => DialogDriver.Top is not null);

            var dialog = DialogDriver.Top!;
            Host.Settle(dialog);
            Assert.Equal((AssetMasterData.GetDownloadErrorTitle(), AssetMasterData.GetDownloadErrorMessage()), (dialog.Title(), dialog.Message()));
            Assert.Equal([(Tolvane.View.Common.Dialog.CommonDialog.ButtonType.Yes, "タイトルへ")], dialog.ShownButtons());
            // The operation has not moved past PrepareGC while the dialog is open, and the empty
            // request list below shows that no download began.
            Assert.Equal(DownloadPackageOperation.Status.PrepareGC, operation.State);
            Host.Press(dialog, Tolvane.View.Common.Dialog.CommonDialog.ButtonType.Yes);
            Assert.Equal([true], titleReturns);
            Assert.Empty(_server.Requests);
        }
        finally
        {
            // The event and the open dialogs are static and would reach into later tests, so they
            // are cleared even on failure. The removal works because both delegates have the same
            // target and method.
            Tolvane.View.Transition.BackToTitleRequested -= titleReturns.Add;
            Tolvane.View.Common.Dialog.Base.CloseAll();
        }
    }

    [Fact]
    public void TheWipeEmptiesTheRootAndKeepsIt()
    {
        new TestAssetDatabase().Package("main", "v1", ("a1", 10)).Open(PathResolver.BasePath);
        WritePack("a1", 10);
        PackageInfo.Update(new Dictionary<string, string?> { ["main"] = "v1" });
        // A nested folder makes sure the wipe goes below the first level.
        Directory.CreateDirectory(Path.Combine(PathResolver.BasePath, "deep", "er"));

        ClearStorage(() => _succeeded++);
        Drive(() => _succeeded > 0);

        Assert.True(Directory.Exists(PathResolver.BasePath));
        Assert.Empty(Directory.EnumerateFileSystemEntries(PathResolver.BasePath));
        Assert.False(IsFirstPackageDownloaded);
        // The wipe must also leave the database closed, as its data lay in the emptied root.
        Assert.False(AssetMasterData.IsOpen);
    }

    [Theory]
    [MemberData(nameof(Sheets))]
    public void ABuiltInSheetLivesInItsCategoryFolder(string sheet, string? cueSheet, string? waveBank)
    {
        // The database lists no sheets, so the lookup has to fall back on the built-in paths.
        new TestAssetDatabase().Open(PathResolver.BasePath);

        Assert.Equal(new SheetInfo(cueSheet, waveBank), GetSheetInfo(sheet));
    }

    [Fact]
    public void SheetsMoviesAndAssetsFromPacksResolveToPackFiles()
    {
        new TestAssetDatabase().Sound("se_0001", "s1", null).Movie("intro", "m1").Asset("Textures/a", "t1").Asset("Prefab/b", string.Empty).Open(PathResolver.BasePath);

        Assert.Equal(new SheetInfo(GetPackPath("s1"), null), GetSheetInfo("se_0001"));
        Assert.Equal(GetPackPath("m1"), GetMoviePath("Movie/intro.usm"));
        // A .usm movie the database does not list comes back unchanged, whereas another extension
        // throws.
        Assert.Equal("Movie/a.usm", GetMoviePath("Movie/a.usm"));
        // ArgumentException appends the parameter's name in brackets; the split cuts that off.
        Assert.Equal("invalid movie path : Movie/a.mp4", Assert.Throws<ArgumentException>(() => GetMoviePath("Movie/a.mp4")).Message.Split(" (")[0]);
        // An asset is present only when it is listed and its pack is on disk, so the answer
        // changes once t1 is written. A null path passes and an unlisted one fails.
        Assert.False(CheckAsset("Textures/a"));
        WritePack("t1", 1);
        Assert.True(CheckAsset("Textures/a"));
        Assert.True(CheckAsset("Prefab/b"));
        Assert.True(CheckAsset(null));
        Assert.False(CheckAsset("Unknown/c"));
    }

    [Fact]
    public void AStageAssetWhosePackIsNotInstalledCountsAsMissing()
    {
        new TestAssetDatabase().Asset("live/bg_stage", "p1").Open(PathResolver.BasePath);

        // The live leaves a missing asset out; a listed one whose package was never downloaded would fail its load instead.
        Assert.False(StageAssets.Exists<Sprite>("live/bg_stage"));
        // Writing the pack is the only change between the two checks, so the answer follows the
        // disk and not just the listing.
        WritePack("p1", 1);
        Assert.True(StageAssets.Exists<Sprite>("live/bg_stage"));
        Assert.False(StageAssets.Exists<Sprite>("live/unknown"));
    }

    /// <summary>
    /// Puts a pack of zeros straight into its folder, as if installed; these tests look at a pack's
    /// presence and length, not its content.
    /// </summary>
    private static void WritePack(string pack, int size)
    {
        Directory.CreateDirectory(GetPackDirPath(pack));
        File.WriteAllBytes(GetPackPath(pack), new byte[size]);
    }

    /// <summary>Steps frames, letting each started worker thread end, until the condition holds.</summary>
    private void Drive(Func<bool> condition, int maxFrames = 100) => Host.RunLoadsUntil(condition, maxFrames, "the run's awaited state");
}
