/*
 * Pins down the reading layer under the master classes: look-ups by key, lazy selects, column
 * conversions, key binding and the constant cache. Tests fill a table with Db.OpenTable on the
 * default database and read it back through SqliteQuery, a master class or MConstant. Cached reads
 * outlive a change of table, so order matters: a test that wants new values from MConstant or Get
 * has to call Cache.Clear after reopening the table. GetDirect and Select show the table as it is
 * now.
 */
using Game.Tests.State;
using Mirrane.Sqlite;
using Tolvane.DM.Dbapi;
using Wendrel;

namespace Game.Tests.Master;

public sealed class MasterReaderTests : MasterDbTest
{
    /// <summary>
    /// The value column has no declared type, so SQLite stores what it is given without converting
    /// it. The wrong-type test depends on this: an INTEGER column would turn the text "7" into the
    /// number 7. The key column is no primary key, which lets a test insert the same key twice.
    /// </summary>
    private const string IntSchema = "CREATE TABLE m_constant_int (constant_int INTEGER, value);";
    private const string IntInsert = "INSERT INTO m_constant_int VALUES (?, ?)";
    private const string StringSchema = "CREATE TABLE m_constant_string (constant_string INTEGER, value);";
    private const string StringInsert = "INSERT INTO m_constant_string VALUES (?, ?)";

    [Fact]
    public void GetGivesNullForNoRowAndFailsForTwo()
    {
        // Key 1 has one row, key 2 has two, and the key of AdultAge has none, which covers the
        // three outcomes of a look-up: a value, an error and null.
        Db.OpenTable(Sqlite.DefaultDbName, IntSchema, IntInsert, [1, 10], [2, 20], [2, 21]);

        Assert.Equal(10, ConstantIntMaster.GetDirect(ConstantInt.MaxDeckNum)!.Value);
        Assert.Null(ConstantIntMaster.GetDirect(ConstantInt.AdultAge));
        var error = Assert.Throws<SQLiteException>(() => ConstantIntMaster.GetDirect(ConstantInt.MaxPresentsCount));
        Assert.Equal("multiple rows are selected", error.Message);

        // The failed statement was handed back: the connection still serves the look-up.
        Assert.Equal(10, ConstantIntMaster.GetDirect(ConstantInt.MaxDeckNum)!.Value);
    }

    /// <summary>
    /// The second argument is SQLite's own code for the stored type: 5 for null, 2 for a float, 3
    /// for text. The reader has to refuse such values instead of using SQLite's silent conversion,
    /// which would read null as 0 and 1.5 as 1.
    /// </summary>
    [Theory]
    [InlineData(null, 5)]
    [InlineData(1.5, 2)]
    [InlineData("7", 3)]
    public void AValueOfTheWrongTypeIsAnError(object? stored, int typeCode)
    {
        Db.OpenTable(Sqlite.DefaultDbName, IntSchema, IntInsert, [1, stored]);

        var error = Assert.Throws<SQLiteException>(() => ConstantIntMaster.GetDirect(ConstantInt.MaxDeckNum));

        Assert.Equal($"sqlite3_column_type error: {typeCode}", error.Message);
    }

    [Fact]
    public void NullableFormsTakeANullAsNoValue()
    {
        Db.OpenTable(Sqlite.DefaultDbName, "CREATE TABLE t (n INTEGER, s TEXT);", "INSERT INTO t VALUES (?, ?)", new object?[] { null, null });

        var (number, text) = SqliteQuery.GetOne(
            Sqlite.DefaultDb,
            "SELECT n, s FROM t",
            SqliteQuery.NoBind,
            stmt => Tuple.Create(SqliteQuery.ColumnNullableLong(stmt, 0), SqliteQuery.ColumnNullableString(stmt, 1)))!;

        Assert.Null(number);
        Assert.Null(text);
    }

    /// <summary>
    /// 2147483648 is one above the largest int and would wrap to -2147483648 if cut to 32 bits; -1
    /// would become 4294967295 if read as unsigned.
    /// </summary>
    [Theory]
    [InlineData(4102444800L)] // 2100-01-01, a far-future end time
    [InlineData(2147483648L)]
    [InlineData(-1L)]
    public void LongColumnsKeepTheirFullValue(long stored)
    {
        Db.OpenTable(Sqlite.DefaultDbName, "CREATE TABLE t (end_at INTEGER);", "INSERT INTO t VALUES (?)", [stored]);

        // The value is used twice, bound in the WHERE clause and read from the column. A bind that
        // cut it short would match no row, so both directions are checked.
        var read = SqliteQuery.GetOne(Sqlite.DefaultDb, "SELECT end_at FROM t WHERE end_at = ?", stmt => Sqlite.Bind(stmt, [stored]), stmt => new StrongBoxLong(SqliteQuery.ColumnLong(stmt, 0)));

        Assert.Equal(stored, read!.Value);
    }

    [Fact]
    public void BoolAndEnumerationFormsTakeTheNumberUnchecked()
    {
        // Neither 999 nor 998 has to be a declared constant, since the key is cast as it stands.
        // The values 2 and 0 show that a bool is true for a number other than 1 as well.
        Db.OpenTable(Sqlite.DefaultDbName, IntSchema, IntInsert, [999, 2], [998, 0]);

        var rows = ConstantIntMaster.Select("ORDER BY constant_int DESC").ToList();

        Assert.Equal([(ConstantInt)999, (ConstantInt)998], rows.Select(row => row.ConstantInt));
        Assert.Equal(
            [true, false],
            SqliteQuery.Query(() => Sqlite.DefaultDb, "SELECT value FROM m_constant_int ORDER BY value DESC", SqliteQuery.NoBind, stmt => SqliteQuery.ColumnBool(stmt, 0)));
    }

    [Fact]
    public void SelectIsLazyAndRunsAnewPerEnumeration()
    {
        // Both sequences are built before a table exists. Nothing is prepared yet, so the unknown
        // column goes unnoticed until ToList runs the second one.
        var rows = ConstantIntMaster.Select("WHERE value > ? ORDER BY value", 5);
        var rejected = ConstantIntMaster.Select("ORDER BY no_such_column");

        // Enumerating without an open table gives an empty sequence instead of an error.
        Assert.Empty(rows);
        Db.OpenTable(Sqlite.DefaultDbName, IntSchema, IntInsert, [1, 10], [2, 3], [3, 30]);
        Assert.Equal([10, 30], rows.Select(row => row.Value));
        Assert.Equal(10, rows.First().Value);
        Db.OpenTable(Sqlite.DefaultDbName, IntSchema, IntInsert, [1, 40]);
        // The same sequence object runs its statement again and sees the replaced table, so
        // callers who need a stable result have to copy it with ToList.
        Assert.Equal([40], rows.Select(row => row.Value));
        var error = Assert.Throws<SQLiteException>(() => rejected.ToList());
        // Only the start is compared: the statement and SQLite's result code 1 are fixed, while
        // the text after them comes from the engine.
        Assert.StartsWith("sqlite3_prepare_v2 error: SELECT constant_int, value FROM m_constant_int ORDER BY no_such_column : 1 : ", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ConstantsAreCachedUntilTheCachesAreCleared()
    {
        Db.OpenTable(Sqlite.DefaultDbName, IntSchema, IntInsert, [1, 10]);
        Assert.Equal(10, MConstant.MaxDeckNum);
        Assert.Null(ConstantIntMaster.Get(ConstantInt.AdultAge));

        Db.OpenTable(Sqlite.DefaultDbName, IntSchema, IntInsert, [1, 20], [21, 18]);
        // The table now holds 20 and a row for AdultAge, yet the old value and the old miss are
        // both still served. Select on the next lines goes past the cache.
        Assert.Equal(10, MConstant.MaxDeckNum);
        Assert.Null(ConstantIntMaster.Get(ConstantInt.AdultAge));
        Assert.Equal([20, 18], ConstantIntMaster.Select(string.Empty).Select(row => row.Value));

        Cache.Clear();
        Assert.Equal(20, MConstant.MaxDeckNum);
        Assert.Equal(18, MConstant.AdultAge);
        // With the database closed, the cached 20 is still returned, while a constant that was not
        // cached ends in MissingConstantException.
        Sqlite.CloseAll();
        Assert.Equal(20, MConstant.MaxDeckNum);
        Assert.Throws<MissingConstantException>(() => MConstant.MaxPresentsCount);
    }

    [Fact]
    public void AMissReadWithoutADatabaseStaysUntilTheNextClear()
    {
        // This read happens before a table is open, and its null is remembered like a value;
        // opening the table afterwards does not help until Cache.Clear.
        Assert.Null(ConstantStringMaster.Get(ConstantString.PositiveStringColor));
        Db.OpenTable(Sqlite.DefaultDbName, StringSchema, StringInsert, [14, "#ff0000"], [15, null]);

        Assert.Null(ConstantStringMaster.Get(ConstantString.PositiveStringColor));
        Cache.Clear();
        Assert.Equal("#ff0000", MConstant.PositiveStringColor);
        // The row exists but holds null, which is a type error, not a missing constant. It is read
        // twice because the failure must not be cached as a miss: Assert.Throws wants the exact
        // type, so a MissingConstantException on the second read would fail.
        Assert.Throws<SQLiteException>(() => MConstant.NagativeStringColor);
        Assert.Throws<SQLiteException>(() => MConstant.NagativeStringColor);
    }

    [Fact]
    public void AKeyOfAnotherTypeIsRefusedBeforeTheStatementRuns()
    {
        Db.OpenTable(Sqlite.DefaultDbName, IntSchema, IntInsert, [1, 10]);
        var table = new MasterTable<StrongBoxLong>("SELECT value FROM m_constant_int ", "WHERE constant_int = ?", static (ref MasterColumns row) => new(row.Long()));

        // A double is refused by its .NET type even though 1.0 equals the stored key. int and long
        // keys both bind, and the same table object goes on working after the refusal.
        var error = Assert.Throws<InvalidCastException>(() => table.Get(1.0));

        Assert.Equal("a Double key cannot be bound at parameter 1", error.Message);
        Assert.Equal(10, table.Get(1)!.Value);
        Assert.Equal(10, table.Get(1L)!.Value);
    }

    /// <summary>
    /// Wraps a long in a class, so that a row that was read can be told from the null that stands
    /// for no row.
    /// </summary>
    private sealed record StrongBoxLong(long Value);
}
