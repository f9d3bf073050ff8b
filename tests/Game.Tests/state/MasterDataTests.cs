using ContentBuilder.Master;
using Game.Tests.Net;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Wendrel;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.State;

public sealed class MasterDataTests : MasterDbTest
{
    private readonly string _published;
    private readonly TestMasterDataServer _server;

    public MasterDataTests()
    {
        _published = Directory.CreateTempSubdirectory("published-").FullName;
        _server = new TestMasterDataServer(_published, DeadServer.Settings.ServerEndpoint);
        MasterData.Downloader = _server;
    }

    public override void Dispose()
    {
        Directory.Delete(_published, recursive: true);
        base.Dispose();
    }

    [Fact]
    public void AnUpdateDownloadsChecksAndOpensEveryDatabase()
    {
        var version = PublishSample();
        // A counter rather than a flag, so a callback that runs twice is caught too.
        var called = 0;

        MasterData.Update(version, "ja", () => called++);

        Assert.Equal(1, called);
        Assert.Equal(version, MasterData.MasterVersion);
        Assert.Equal("ja", MasterData.LanguageCode);
        Assert.Equal(10, MConstant.MaxDeckNum);
        Assert.Equal("OK", Dic.GetText("common", "ok"));
        Assert.True(Sqlite.HasDb(MasterData.AssetDbName));
        Assert.Equal("1", AssetMasterData.GetPackageVersion("main"));
        Assert.Equal(["main"], AssetMasterData.GetAllPackageKeys());
        // Nothing may stay behind in the temporary folder once the update is complete.
        Assert.Empty(Directory.EnumerateFiles(Path.Combine(Db.Folder, "tmp64400211")));
    }

    [Fact]
    public void AMetadataFileWithAWrongDigestIsRetriedFromItsDownload()
    {
        var version = PublishSample();
        var metadata = Path.Combine(_published, "static", version, MasterDataBuilder.MetaDataFileName);
        var good = File.ReadAllBytes(metadata);
        var bad = good.ToArray();
        // Flips the bits of one byte and keeps the length, so the file can be told from a good one
        // by its content but not by its size.
        bad[0] ^= 0xFF;
        File.WriteAllBytes(metadata, bad);
        var reports = StartCrashReports();
        var called = 0;

        MasterData.Update(version, "ja", () => called++);

        Assert.Equal(0, called);
        Assert.Null(MasterData.MasterVersion);
        Assert.Single(_server.RetryDialogs);
        Assert.Contains(CrashMessages(reports), message => message.StartsWith("metadata validation : error ", StringComparison.Ordinal));
        // The rejected file must not stay in the data folder, because a metadata file found there
        // is used without a new download.
        Assert.DoesNotContain(Directory.EnumerateFiles(Db.Folder), path => Path.GetFileName(path).StartsWith("masterdata_", StringComparison.Ordinal));

        File.WriteAllBytes(metadata, good);
        // The recorded retry carries the callback of the first attempt, so the counter reaches 1
        // without another call to Update.
        _server.RetryDialogs[0]();
        Assert.Equal(1, called);
        Assert.Equal(version, MasterData.MasterVersion);
    }

    [Fact]
    public void AFailedDatabaseDownloadKeepsThePreviousVersionInUse()
    {
        var first = PublishSample();
        MasterData.Update(first, "ja", null);
        var changed = MasterContent.Sample();
        changed.ConstantInts[ConstantInt.MaxDeckNum] = 12;
        var second = Publish(changed);
        // The metadata still arrives, so the failure comes at a later stage than in the test
        // above.
        _server.Failing.Add("masterdata.db");
        var called = 0;

        MasterData.Update(second, "ja", () => called++);

        Assert.Equal(0, called);
        Assert.Single(_server.RetryDialogs);
        // The old databases must still answer queries after the failure, not merely keep their
        // files.
        Assert.Equal(10, MConstant.MaxDeckNum);
        Assert.Equal("OK", Dic.GetText("common", "ok"));

        _server.Failing.Clear();
        _server.RetryDialogs[0]();
        Assert.Equal(1, called);
        Assert.Equal(second, MasterData.MasterVersion);
        Assert.Equal(12, MConstant.MaxDeckNum);
    }

    [Fact]
    public void OnlyChangedFilesAreFetchedAndSupersededOnesDeleted()
    {
        var first = PublishSample();
        MasterData.Update(first, "ja", null);
        // The stored name has a suffix after .db_, so the old and the new copy of one dictionary
        // can lie side by side and be told apart.
        var oldCommon = DataFiles().Single(name => name.StartsWith("dictionary_ja_common.db_", StringComparison.Ordinal));
        var changed = MasterContent.Sample();
        changed.Dictionaries["common"]["ok"] = "了解";
        var second = Publish(changed);
        // Forgets the first update's downloads, so the list below holds the second update's only.
        _server.Downloads.Clear();

        MasterData.Update(second, "ja", null);

        // Just the metadata and the one changed dictionary are fetched, in that order; files with
        // unchanged content are used again.
        Assert.Equal([MasterDataBuilder.MetaDataFileName, "dictionary_ja_common.db"], _server.Downloads);
        Assert.DoesNotContain(oldCommon, DataFiles());
        Assert.Equal("了解", Dic.GetText("common", "ok"));
        // The metadata of both versions stays until UpdateAssetDb runs, after which only the new
        // one is left.
        Assert.Equal(2, DataFiles().Count(name => name.StartsWith("masterdata_a_ja_", StringComparison.Ordinal)));

        MasterData.UpdateAssetDb();
        Assert.Equal([$"masterdata_a_ja_{second}"], DataFiles().Where(name => name.StartsWith("masterdata_a_ja_", StringComparison.Ordinal)));
    }

    [Fact]
    public void RequestsDuringAnUpdateShareItOrAreRefused()
    {
        var version = PublishSample();
        // Holds the downloads open, so the calls below arrive while the first update is still
        // running.
        _server.Holding = true;
        var calls = new List<string>();

        MasterData.Update(version, "ja", () => calls.Add("first"));
        // A second request for the same version joins the running update: it starts no download of
        // its own, and its callback runs after the first one's. Another version, or a reset,
        // throws instead.
        MasterData.Update(version, "ja", () => calls.Add("second"));

        Assert.Equal("something wrong", Assert.Throws<InvalidOperationException>(() => MasterData.Update("0000000000000000", "ja", null)).Message);
        Assert.Equal("something wrong", Assert.Throws<InvalidOperationException>(MasterData.Reset).Message);
        _server.Release();
        Assert.Equal(["first", "second"], calls);
        Assert.Equal(1, _server.Downloads.Count(name => name == MasterDataBuilder.MetaDataFileName));
    }

    [Fact]
    public void AMetadataFileAlreadyOnDiskIsNotDownloadedAgain()
    {
        var version = PublishSample();
        MasterData.Update(version, "ja", null);
        // Closing forgets the open version but leaves the files on disk, which the next update
        // then finds.
        MasterData.CloseLocalDataBase();
        _server.Downloads.Clear();

        MasterData.Update(version, "ja", null);

        Assert.Empty(_server.Downloads);
        Assert.Equal(10, MConstant.MaxDeckNum);
    }

    [Fact]
    public void TheTitleOpensWhatIsOnDisk()
    {
        var reports = StartCrashReports();
        // With an empty folder there is nothing to open, so the answer is false and the first of
        // the two reports checked at the end is made.
        Assert.False(MasterData.OpenLocalDataBase());

        var version = PublishSample();
        MasterData.Update(version, "ja", null);
        MasterData.CloseLocalDataBase();
        Assert.Null(MasterData.MasterVersion);
        Assert.True(MasterData.OpenLocalDataBase());
        Assert.Equal(version, MasterData.MasterVersion);
        Assert.Equal("OK", Dic.GetText("common", "ok"));
        Assert.Equal("1", AssetMasterData.GetPackageVersion("main"));

        // A second metadata file makes it unclear which version is current. Opening then fails
        // with a report instead of choosing one.
        File.Copy(Path.Combine(Db.Folder, $"masterdata_a_ja_{version}"), Path.Combine(Db.Folder, "masterdata_a_ja_0000000000000000"));
        Assert.False(MasterData.OpenLocalDataBase());
        Assert.Equal(["Local MetaDb is empty", "Duplicate DB file"], CrashMessages(reports));
    }

    [Fact]
    public void TheAssetDatabaseInUseSwitchesOnlyAfterLogin()
    {
        var first = PublishSample();
        MasterData.Update(first, "ja", null);
        MasterData.UpdateAssetDb();
        Assert.True(MasterData.IsLatestAssetDb);
        var changed = MasterContent.Sample();
        // Only the version of the main package changes, from 1 to 2, so the package version shows
        // which asset database is in use.
        changed.Assets.Packages[0] = new AssetPackage("main", "2", []);
        var second = Publish(changed);

        MasterData.Update(second, "ja", null);

        Assert.False(MasterData.IsLatestAssetDb);
        Assert.Equal("1", AssetMasterData.GetPackageVersion("main"));
        // Both asset databases are on disk for now: the old one is still in use and the new one is
        // waiting.
        Assert.Equal(2, DataFiles().Count(name => name.StartsWith("asset_", StringComparison.Ordinal)));
        // Read before the switch, to show that the switch itself changes it.
        var packSet = PackageManager.PackSetVersion;
        MasterData.UpdateAssetDb();
        Assert.True(MasterData.IsLatestAssetDb);

        // The new database may name other packs: an answer that a pack is missing no longer holds.
        Assert.NotEqual(packSet, PackageManager.PackSetVersion);
        Assert.Equal("2", AssetMasterData.GetPackageVersion("main"));
        Assert.Single(DataFiles(), name => name.StartsWith("asset_", StringComparison.Ordinal));
    }

    [Fact]
    public void DbPathKnowsOnlyListedNames()
    {
        // No update has run here, so the default database has no path yet. An asset file name gets
        // its path in the data folder even though no such file exists.
        Assert.Null(MasterData.DbPath(Sqlite.DefaultDbFileName));
        Assert.True(MasterData.IsLatestAssetDb);
        Assert.Equal(Path.Combine(Db.Folder, "asset_x.db"), MasterData.DbPath("asset_x.db"));
    }

    private string PublishSample() => SampleMasterContent.CopySampleInto(_published);

    private string Publish(MasterContent content) => MasterDataBuilder.Build(_published, MasterDbFolder.CipherKey, content).MasterVersion;

    /// <summary>
    /// Names only, and only from the top of the data folder, so files in the temporary subfolder
    /// are not counted.
    /// </summary>
    private List<string> DataFiles() => [.. Directory.EnumerateFiles(Db.Folder).Select(path => Path.GetFileName(path))];
}
