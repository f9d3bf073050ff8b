/*
 * Checks the asset catalogue lookups of AssetMasterData against small SQLite files made per test.
 * A test writes a database into the folder of Db, either through OpenCatalog or as raw tables, and
 * registers it with Sqlite under a database name; the static lookups then find it by that name.
 * Lookups by asset, sound or package read the database under AssetDbName, while the search for
 * unused packs compares files on disk with the one under LatestAssetDbName. Some tests register
 * nothing, to pin down what the lookups do without a catalogue.
 */
using ContentBuilder.Master;
using ContentBuilder.Packs;
using Mirrane.Sqlite;
using Wendrel;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.State;

public sealed class AssetMasterDataTests : MasterDbTest
{
    /// <summary>
    /// The package main holds p1 and p2 only; p3 is a pack outside it, so a package query that
    /// ignored its key would show up. The sound bgm has a null third value, which has to come back
    /// as null.
    /// </summary>
    private static readonly AssetCatalog Catalog = new()
    {
        Assets = [new AssetRecord("a/one", "p1", 0, 10, uint.MaxValue, 7), new AssetRecord("a/two", "p1", 10, 5, 1, 2)],
        Dependencies = [("a/one", "a/two")],
        Sounds = [("bgm", "p2", null)],
        SoundSheets = [("cue", "bgm")],
        Movies = [("op", "p3")],
        Packages = [new AssetPackage("main", "3", [("p1", 100), ("p2", 200)])],
        Packs = [("p1", 100), ("p2", 200), ("p3", 300)],
    };

    [Fact]
    public void LookupsReadTheCatalogueInUse()
    {
        OpenCatalog(MasterData.AssetDbName, Catalog);

        // The key uint.MaxValue must come back as 4294967295; read as a signed 32-bit number it
        // would be -1.
        Assert.Equal(new AssetMasterData.Data("p1", 0, 10, 4294967295, 7), AssetMasterData.Get("a/one"));
        Assert.Null(AssetMasterData.Get("a/none"));
        Assert.Equal(["a/two"], AssetMasterData.GetDependencies("a/one"));
        Assert.Equal(new AssetMasterData.SoundPackName("p2", null), AssetMasterData.GetSoundPackName("bgm"));
        Assert.Equal("bgm", AssetMasterData.GetSheetName("cue"));
        Assert.Equal("p3", AssetMasterData.GetMoviePackName("op"));
        Assert.Equal("3", AssetMasterData.GetPackageVersion("main"));
        Assert.Equal(["p1", "p2"], AssetMasterData.GetPackNames("main"));
        Assert.Equal([new("p1", 100), new AssetMasterData.PackNameFileSize("p2", 200)], AssetMasterData.GetPackNameFileSizes("main", true, false));
    }

    [Fact]
    public void WithoutCataloguesLookupsAreEmptyButPackageKeysFail()
    {
        Assert.Null(AssetMasterData.Get("a/one"));
        Assert.Empty(AssetMasterData.GetDependencies("a/one"));
        Assert.Empty(AssetMasterData.GetPackNameFileSizes("main", false, false));
        // ToList runs inside the lambda so that the exception is caught whether it comes from the
        // call or from the enumeration.
        Assert.Equal("asset db not loaded", Assert.Throws<InvalidOperationException>(() => AssetMasterData.GetAllPackageKeys().ToList()).Message);
    }

    [Fact]
    public void TwoRowsForOneAssetAreAnError()
    {
        // The table is made by hand without a unique key, so SQLite accepts the path x twice, once
        // in pack p and once in pack q.
        Db.OpenTable(MasterData.AssetDbName, "CREATE TABLE m_asset (asset_path, pack_name, head, size, key1, key2);", "INSERT INTO m_asset VALUES (?, ?, ?, ?, ?, ?)", ["x", "p", 0, 1, 0, 0], ["x", "q", 0, 1, 0, 0]);

        Assert.Equal("multiple rows are selected", Assert.Throws<SQLiteException>(() => AssetMasterData.Get("x")).Message);
    }

    /// <summary>
    /// Without retry the short list raises at once and no attempt is reported. With retry,
    /// MaxRetryCount attempts are reported first; then suppress decides between raising and a final
    /// report with a normal end.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void APackListShorterThanItsCountFailsOrIsReported(bool isRetry, bool suppress, bool raises)
    {
        // The package row promises 3 packs but the mapping table holds one, so reading stops at 1
        // of 3.
        var path = Db.WriteDb("short.db", "CREATE TABLE m_asset_package (package_key, version, pack_num); CREATE TABLE m_asset_package_mapping (package_key, pack_name, file_size);", sql =>
        {
            EncryptedDatabase.Insert(sql, "INSERT INTO m_asset_package VALUES ('main', '1', 3)");
            EncryptedDatabase.Insert(sql, "INSERT INTO m_asset_package_mapping VALUES ('main', 'p1', 1)");
        });
        Sqlite.Add(MasterData.AssetDbName, path);
        var reports = StartCrashReports();
        var read = new List<string>();

        // AddRange adds the rows one by one as they are yielded, so p1 stays in the list even when
        // the enumeration throws afterwards. The later check for exactly one p1 also shows that
        // retries don't yield it again.
        void Read() => read.AddRange(AssetMasterData.GetPackNameFileSizes("main", isRetry, suppress).Select(pack => pack.PackName));

        if (raises)
        {
            Assert.Throws<Tolvane.SqliteStepException>(Read);
        }
        else
        {
            Read();
        }

        Assert.Equal(["p1"], read);
        var attempts = CrashMessages(reports).Count(message => message.StartsWith("packSize取得が途中で終了しました", StringComparison.Ordinal));
        Assert.Equal(isRetry ? AssetMasterData.MaxRetryCount : 0, attempts);
        Assert.Equal(!raises, CrashMessages(reports).Contains("m_asset_package_mapping取得が、途中で終了しました: 読込件数:1 必要件数:3 packageKey:main"));
    }

    [Fact]
    public void AnUnknownPackageHasNoPackCount()
    {
        OpenCatalog(MasterData.AssetDbName, Catalog);

        // Both flags are true here, yet the call still throws: retry and suppression don't cover a
        // package without a row in m_asset_package.
        var error = Assert.Throws<InvalidOperationException>(() => AssetMasterData.GetPackNameFileSizes("none", true, true).ToList());

        Assert.Equal("m_asset_packageからpack_numの取得に失敗しました package_key:none", error.Message);
    }

    /// <summary>
    /// The result keeps the order of the first list, and entries found only in the second, such as
    /// d, are ignored.
    /// </summary>
    [Theory]
    [InlineData(new[] { "a", "b", "c" }, new[] { "b", "d" }, new[] { "a", "c" })]
    [InlineData(new[] { "a", "b" }, new string[0], new[] { "a", "b" })]
    [InlineData(new[] { "a", "b" }, new[] { "a", "b", "c" }, new string[0])]
    public void DiffYieldsWhatTheSecondLacks(string[] a, string[] b, string[] expected) =>
        Assert.Equal(expected, AssetMasterData.Diff(a, b));

    [Fact]
    public void UnusedPacksAreTheDownloadedOnesTheLatestCatalogueLacks()
    {
        // Only the files under pkgp and pkgq are expected back; pA in pkgA and p10 in pkg10 must
        // not be listed.
        foreach (var (folder, file) in new[] { ("pkgp", "p1"), ("pkgp", "p9"), ("pkgA", "pA"), ("pkg10", "p10"), ("pkgq", "q1") })
        {
            Directory.CreateDirectory(Path.Combine(Db.Folder, folder));
            File.WriteAllText(Path.Combine(Db.Folder, folder, file), string.Empty);
        }

        // With no latest catalogue registered, p1 counts as unused too. It drops out once the
        // catalogue, whose Packs name it, is opened.
        Assert.Equal(["p1", "p9", "q1"], AssetMasterData.GetUnusedPackNames());
        OpenCatalog(MasterData.LatestAssetDbName, Catalog);
        Assert.Equal(["p9", "q1"], AssetMasterData.GetUnusedPackNames());
    }

    [Fact]
    public void PackAddressesComeFromTheSourceGivenAndWithoutOneNoneAreAskedFor()
    {
        List<string>? answer = null;
        AssetMasterData.PackUrlSource = (names, done) => done([.. names.Select(name => "at/" + name)]);
        AssetMasterData.GetPackUrl(["p2", "p1"], urls => answer = urls);
        Assert.Equal(["at/p2", "at/p1"], answer);

        AssetMasterData.PackUrlSource = null;
        // The callback would set answer to null, so the final NotNull check proves that it was not
        // run before the exception.
        var refused = Assert.Throws<InvalidOperationException>(() => AssetMasterData.GetPackUrl(["p1"], _ => answer = null));
        Assert.Contains("pack addresses", refused.Message, StringComparison.Ordinal);
        Assert.NotNull(answer);
    }

    private void OpenCatalog(string dbName, AssetCatalog catalog)
    {
        var path = Path.Combine(Db.Folder, dbName + ".db");
        MasterDatabaseWriter.WriteAssets(path, MasterDbFolder.CipherKey, catalog);
        Sqlite.Add(dbName, path);
    }
}
