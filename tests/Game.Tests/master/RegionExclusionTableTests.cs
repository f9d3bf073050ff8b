/*
 * Checks the region-exclusion and feature-restriction readers on small tables written out in each
 * test. Exclusions and Features turn rows into a MasterTable, Db.OpenMasterTables opens it, and
 * the static master classes then query whatever database is open. The feature tests go one step
 * further and ask CheckFunctionalRestrictionDM whether a feature is open, which depends on the
 * stored opening time and the test's clock.
 */
using ContentBuilder.Master;
using Game.Tests.State;
using Mirrane.Sqlite;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Game.Tests.Master;

/// <summary>The region-exclusion reader, and feature rows whose number the client does not know.</summary>
public sealed class RegionExclusionTableTests : ClientStateTest
{
    /// <summary>
    /// The expected error texts below are built from this list, so its order must match the order
    /// in which the reader selects its columns.
    /// </summary>
    private const string Columns = "world, country_code";

    [Fact]
    public void GetReadsTheRowOfTheRegionAndCodeOrNone()
    {
        // US appears under two worlds and world 1 has two codes, so neither column alone
        // identifies a row.
        Db.OpenMasterTables(Exclusions([0, "US"], [1, "US"], [1, "KR"], [11, "FR"]));

        var row = WorldExcludeCountryCodeMaster.Get(World.Gl, "KR")!;

        Assert.Equal((World.Gl, "KR"), (row.World, row.CountryCode));
        Assert.Equal(World.Region202205, WorldExcludeCountryCodeMaster.Get(World.Region202205, "FR")?.World);
        Assert.Null(WorldExcludeCountryCodeMaster.Get(World.Jp, "KR"));
        // SQLite compares text byte by byte by default, so a lower-case code does not match.
        Assert.Null(WorldExcludeCountryCodeMaster.Get(World.Gl, "kr"));
        // World.All is looked up as a value like the others; it does not act as a wildcard over
        // the US rows.
        Assert.Null(WorldExcludeCountryCodeMaster.Get(World.All, "US"));
    }

    [Fact]
    public void SelectAppendsTheTailAndBindsItsValues()
    {
        Db.OpenMasterTables(Exclusions([0, "US"], [1, "US"], [1, "KR"], [11, "FR"]));

        Assert.Equal(["KR", "US"], WorldExcludeCountryCodeMaster.Select("WHERE world = ? ORDER BY country_code", (int)World.Gl).Select(row => row.CountryCode));
        Assert.Equal([World.Jp, World.Gl], WorldExcludeCountryCodeMaster.Select("WHERE country_code = ? ORDER BY world", "US").Select(row => row.World));
        Assert.Equal(4, WorldExcludeCountryCodeMaster.Select(string.Empty).Count());
    }

    [Fact]
    public void TheStatementsAreTheColumnListThenTheKeyOrTheTail()
    {
        // The table lacks country_code on purpose. Preparing the statement then fails, and the
        // error message carries the full SQL, which lets the test compare it word for word.
        Db.OpenMasterTables(new MasterTable("m_world_exclude_country_code", "CREATE TABLE m_world_exclude_country_code (world INTEGER)", []));

        var get = Assert.Throws<SQLiteException>(() => WorldExcludeCountryCodeMaster.Get(World.Jp, "US"));
        // Select runs its query only when enumerated, so without ToList nothing would be thrown.
        var select = Assert.Throws<SQLiteException>(() => WorldExcludeCountryCodeMaster.Select("ORDER BY world").ToList());

        Assert.Equal($"sqlite3_prepare_v2 error: SELECT {Columns} FROM m_world_exclude_country_code WHERE world = ? AND country_code = ? : 1 : no such column: country_code", get.Message);
        Assert.Equal($"sqlite3_prepare_v2 error: SELECT {Columns} FROM m_world_exclude_country_code ORDER BY world : 1 : no such column: country_code", select.Message);
    }

    /// <summary>
    /// The last number is SQLite's storage class of the offending value: 1 is integer, 3 is text
    /// and 5 is NULL. A world of "0" therefore reports 3, and a code of 44 reports 1.
    /// </summary>
    [Theory]
    [InlineData(null, "US", 5)]
    [InlineData("0", "US", 3)]
    [InlineData(0, 44, 1)]
    [InlineData(0, null, 5)]
    public void AColumnOfAnotherStorageClassIsAnError(object? world, object? code, int storageClass)
    {
        Db.OpenMasterTables(Exclusions([world, code]));

        var select = Assert.Throws<SQLiteException>(() => WorldExcludeCountryCodeMaster.Select(string.Empty).ToList());

        Assert.Equal($"sqlite3_column_type error: {storageClass}", select.Message);
    }

    [Fact]
    public void TwoRowsOfOneKeyFailGetAndNoDatabaseGivesNothing()
    {
        // The sequence is created before a database is open and enumerated twice. It is empty the
        // first time and yields two rows after the table is opened, because each enumeration
        // queries afresh.
        var rows = WorldExcludeCountryCodeMaster.Select(string.Empty);
        Assert.Null(WorldExcludeCountryCodeMaster.Get(World.Jp, "US"));
        Assert.Empty(rows);

        Db.OpenMasterTables(Exclusions([0, "US"], [0, "US"]));

        Assert.Equal("multiple rows are selected", Assert.Throws<SQLiteException>(() => WorldExcludeCountryCodeMaster.Get(World.Jp, "US")).Message);
        Assert.Equal(2, rows.Count());
    }

    [Fact]
    public void AFeatureRowOfAnUnknownNumberIsReadAndOpensNothingTested()
    {
        // Numbers 999 and 12 have an opening time of 0, while Expedition opens ten seconds after
        // LoginTime.
        Db.OpenMasterTables(Features([999, 0L], [12, 0L], [(int)FunctionalRestriction.Expedition, LoginTime + 10]));

        var rows = FunctionalRestrictionMaster.Select(string.Empty).ToList();

        Assert.Equal([(FunctionalRestriction)999, (FunctionalRestriction)12, FunctionalRestriction.Expedition], rows.Select(row => row.FunctionalRestriction));
        Assert.Equal(0, FunctionalRestrictionMaster.Get((FunctionalRestriction)999)?.OpenAt);
        // GetValues lists only declared members, so this covers features without a row, which
        // count as closed, and Expedition before its time.
        Assert.All(Enum.GetValues<FunctionalRestriction>(), feature => Assert.False(CheckFunctionalRestrictionDM.IsOpen(feature)));
        PassSeconds(10);
        Assert.True(CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.Expedition));
    }

    [Fact]
    public void AFeatureOpeningBeyondTheThirtyTwoBitSecondsKeepsItsTimeAndStaysClosed()
    {
        // This exceeds the largest signed 32-bit value, 2,147,483,647. Cut to 32 bits it would
        // become -192,522,496, a time in the past, and the feature would wrongly count as open.
        const long Year2100 = 4_102_444_800;
        Db.OpenMasterTables(Features([(int)FunctionalRestriction.Expedition, Year2100]));

        Assert.Equal(Year2100, FunctionalRestrictionMaster.Get(FunctionalRestriction.Expedition)?.OpenAt);
        Assert.False(CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.Expedition));
    }

    private static MasterTable Features(params object?[][] rows) =>
        new("m_functional_restriction", "CREATE TABLE m_functional_restriction (functional_restriction INTEGER, open_at INTEGER)", rows);

    /// <summary>
    /// The columns have no declared type, so SQLite applies no conversion and "0" stays text. With
    /// an INTEGER column it would be stored as the number 0, and the storage-class cases could not
    /// be set up.
    /// </summary>
    private static MasterTable Exclusions(params object?[][] rows) =>
        new("m_world_exclude_country_code", "CREATE TABLE m_world_exclude_country_code (world, country_code)", rows);

}
