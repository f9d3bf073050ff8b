/*
 * Checks PackageInfo, which records the installed version of each package in a text file and
 * reports where that record differs from the asset database. The file's name is kept in
 * LocalStorage under PackageInfoKey; the file holds a first line and then a key, a tab and a
 * version per line. The constructor opens a database of three packages but records nothing, so
 * each test sets up its own record through Update or by writing a file. ClearCache makes a later
 * query go back to the file.
 */
using Tolvane.Loader;
using Wendrel;

namespace Game.Tests.Core.Loader;

public sealed class PackageInfoTests : CoreHostTest
{
    public PackageInfoTests()
    {
        new TestAssetDatabase()
            .Package("main", "v2", ("a1", 10))
            .Package("suit:1", "s1", ("b1", 10))
            .Package("vox:1_1", "x1", ("c1", 10))
            .Open(PathResolver.BasePath);
    }

    [Fact]
    public void WithNothingRecordedEveryPackageDiffersAndNoneIsAvailable()
    {
        Assert.False(PackageInfo.HasKey);
        Assert.Empty(PackageInfo.GetAvailablePackageKeys());
        // A key the database does not know, such as "gone", is reported with a null version
        // instead of being left out.
        Assert.Equal(new Dictionary<string, string?> { ["suit:1"] = "s1", ["gone"] = null }, PackageInfo.GetPackageVersion(null, ["suit:1", "gone"], false));
    }

    [Fact]
    public void UpdateWritesANewFileEachTimeAndDropsNullVersions()
    {
        PackageInfo.Update(new Dictionary<string, string?> { ["main"] = "v2", ["suit:1"] = "old" });
        var first = PackageInfo.GetPackageInfoPath()!;

        // Updates merge into the record: main is not named here and stays, the null removes
        // suit:1, and vox:1_1 is added.
        PackageInfo.Update(new Dictionary<string, string?> { ["suit:1"] = null, ["vox:1_1"] = "x1" });
        var second = PackageInfo.GetPackageInfoPath()!;
        // An empty update writes no new file, so the path below is still the second one.
        PackageInfo.Update(new Dictionary<string, string?>());

        Assert.NotEqual(first, second);
        Assert.False(File.Exists(first));
        Assert.Equal(second, PackageInfo.GetPackageInfoPath());
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", Path.GetFileName(second));
        Assert.Equal("1\n", File.ReadAllText(second)[..2]);
        // The order of the lines is not part of the format, hence the sort before comparing.
        Assert.Equal(["main\tv2", "vox:1_1\tx1"], File.ReadAllLines(second).Skip(1).Order(StringComparer.Ordinal));
        PackageInfo.ClearCache();
        Assert.Equal(["main", "vox:1_1"], PackageInfo.GetAvailablePackageKeys().Order(StringComparer.Ordinal));
    }

    [Fact]
    public void AFileDeletedByHandDropsTheKeyAndEverythingCountsAsMissing()
    {
        PackageInfo.Update(new Dictionary<string, string?> { ["main"] = "v2" });
        File.Delete(PackageInfo.GetPackageInfoPath()!);
        PackageInfo.ClearCache();

        // LocalStorage still named the deleted file when the cache was cleared. The query must
        // treat that as an empty record, not fail, and HasKey is read only after it.
        Assert.Equal(new Dictionary<string, string?> { ["main"] = "v2" }, PackageInfo.GetPackageVersion("main", null, false));
        Assert.False(PackageInfo.HasKey);
    }

    [Fact]
    public void AFileIsReadWhateverItsFirstLineAndLineEnds()
    {
        var name = Guid.NewGuid().ToString("D");
        // Mixes CRLF, CR and LF, a first line other than 1, a third column and a repeated key;
        // none of these may stop the load or list suit:1 twice.
        File.WriteAllText(PathResolver.ResolveFullPath(name), "7\r\nmain\tv2\textra\rsuit:1\told\nsuit:1\ts1\n");
        LocalStorage.SetString(PackageInfo.PackageInfoKey, name);

        Assert.Equal(["main", "suit:1"], PackageInfo.GetAvailablePackageKeys().Order(StringComparer.Ordinal));
    }

    [Fact]
    public void ALineWithoutATabFailsTheLoad()
    {
        var name = Guid.NewGuid().ToString("D");
        File.WriteAllText(PathResolver.ResolveFullPath(name), "1\nmain v2\n");
        LocalStorage.SetString(PackageInfo.PackageInfoKey, name);

        Assert.Throws<InvalidDataException>(PackageInfo.Load);
    }

    [Fact]
    public void AStoredNameThatLeavesTheRootIsRefused()
    {
        // The stored name becomes part of a path, so one that climbs out of the root must throw
        // before it is used.
        LocalStorage.SetString(PackageInfo.PackageInfoKey, "../elsewhere");

        Assert.Throws<ArgumentException>(() => PackageInfo.GetPackageInfoPath());
    }

    /// <summary>
    /// In full mode main stands for all three packages and suit:1 on its own has no difference;
    /// outside it a key stands for itself.
    /// </summary>
    [Theory]
    [InlineData("main", false, "main")]
    [InlineData("main", true, "main,suit:1,vox:1_1")]
    [InlineData("suit:1", false, "suit:1")]
    [InlineData("suit:1", true, "")]
    public void TheDifferenceFollowsTheKeyAndTheMode(string key, bool fullMode, string expected)
    {
        var difference = PackageInfo.GetPackageVersion(key, null, fullMode);

        // Null and an empty dictionary both count as no difference here.
        Assert.Equal(expected, string.Join(",", difference is null ? [] : difference.Keys.Order(StringComparer.Ordinal)));
    }

    [Fact]
    public void MainMatchingItsRecordedVersionHasNoDifference()
    {
        PackageInfo.Update(new Dictionary<string, string?> { ["main"] = "v2" });

        // With nothing to report the result is null, not an empty dictionary, for a single key as
        // for a list of keys.
        Assert.Null(PackageInfo.GetPackageVersion("main", null, false));
        Assert.Null(PackageInfo.GetPackageVersion(null, ["main"], true));
    }
}
