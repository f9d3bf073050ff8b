/*
 * Checks how UserLevelMaster reads m_user_level from tables built row by row in the tests. Open
 * creates the table from Columns and the given rows; Get then looks up one level, while Select
 * appends the caller's SQL tail. Both are static and take no database argument, so Open has to
 * come first, and the one test that skips it shows what they answer without a master database.
 */
using ContentBuilder.Master;
using Game.Tests.State;
using Mirrane.Sqlite;
using Tolvane.DM.Dbapi;

namespace Game.Tests.Master;

/// <summary>The user-level reader: the row of a level, a select tail, and tables it cannot read.</summary>
public sealed class UserLevelMasterTests : MasterDbTest
{
    // Columns without a declared type keep whatever storage class a value is written in.
    private const string Columns = "level, level_exp, live_point_limit, max_friend_count, max_card_case_count, max_card_garage_case_count";

    /// <summary>
    /// Derives all six values from the level in column order, so Level(2) is [2, 100, 102, 22, 220,
    /// 52].
    /// </summary>
    private static object?[] Level(int level) => [level, (level - 1) * 100, 100 + level, 20 + level, 200 + (level * 10), 50 + level];

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(4)]
    [InlineData(int.MaxValue)]
    public void ALevelWithoutARowIsNone(int level)
    {
        Open(Level(1), Level(2), Level(3));

        Assert.Null(UserLevelMaster.Get(level));
    }

    [Fact]
    public void ARowCarriesEveryColumnInOrder()
    {
        // The middle row is written out by hand with six different numbers, so two swapped columns
        // would fail the comparison.
        Open(Level(1), [2, 150, 110, 25, 230, 60], Level(3));

        var row = UserLevelMaster.Get(2)!;

        Assert.Equal((2, 150, 110, 25, 230, 60), (row.Level, row.LevelExp, row.LivePointLimit, row.MaxFriendCount, row.MaxCardCaseCount, row.MaxCardGarageCaseCount));
    }

    [Fact]
    public void SelectAppendsTheTailAndBindsItsParametersInOrder()
    {
        Open(Level(1), Level(2), Level(3), Level(4), Level(5));

        // Swapping the bound values would give BETWEEN 4 AND 2, which matches nothing.
        Assert.Equal([4, 3, 2], UserLevelMaster.Select("WHERE level BETWEEN ? AND ? ORDER BY level DESC", 2, 4).Select(row => row.Level));
        Assert.Equal([1, 2, 3, 4, 5], UserLevelMaster.Select("ORDER BY level").Select(row => row.MaxFriendCount - 20));
        Assert.Empty(UserLevelMaster.Select("WHERE level_exp > ?", 10_000));
    }

    [Fact]
    public void WithoutAMasterDatabaseThereAreNoLevels()
    {
        var levels = UserLevelMaster.Select(string.Empty);

        Assert.Null(UserLevelMaster.Get(1));
        Assert.Empty(levels);
    }

    [Fact]
    public void TwoRowsOfOneLevelAreAnError()
    {
        // The table declares no key, so SQLite accepts level 2 twice and the duplicate is met only
        // on reading.
        Open(Level(1), Level(2), Level(2));

        var error = Assert.Throws<SQLiteException>(() => UserLevelMaster.Get(2));

        Assert.Equal("multiple rows are selected", error.Message);
        Assert.NotNull(UserLevelMaster.Get(1));
    }

    /// <summary>
    /// The last number is SQLite's storage class code: 2 float, 3 text, 4 blob, 5 null. The first
    /// is a zero-based column index.
    /// </summary>
    [Theory]
    [InlineData(1, 1.5, 2)]
    [InlineData(2, null, 5)]
    [InlineData(3, new byte[] { 1 }, 4)]
    [InlineData(5, "60", 3)]
    public void AColumnOfAnotherStorageClassIsAnError(int column, object? stored, int storageClass)
    {
        var row = Level(2);
        row[column] = stored;
        Open(Level(1), row);

        var get = Assert.Throws<SQLiteException>(() => UserLevelMaster.Get(2));
        // ToList reads the whole sequence inside the lambda, so an error raised only during
        // enumeration is caught here too.
        var select = Assert.Throws<SQLiteException>(() => UserLevelMaster.Select(string.Empty).ToList());

        Assert.Equal($"sqlite3_column_type error: {storageClass}", get.Message);
        Assert.Equal(get.Message, select.Message);
    }

    private void Open(params object?[][] rows) =>
        Db.OpenMasterTables(new MasterTable("m_user_level", $"CREATE TABLE m_user_level ({Columns})", rows));
}
