/*
 * Checks the SQLite wrapper against real database files. Each test opens its own temporary file,
 * with or without a key, runs SQL through Execute, Query, QueryRow or QueryRows, and reads values
 * back by column name or index. The tests cover encryption on disk, the mapping between .NET and
 * SQLite value kinds, and how failures surface as SQLiteException. Some also check that statements
 * and connections are released.
 */
using System.Text;
using Mirrane.Sqlite;

namespace Game.Tests.Foundation.Sqlite;

public sealed class SQLiteDBTests : IDisposable
{
    /// <summary>
    /// The keyed test searches the raw file for this text, so it has to be long enough not to turn
    /// up by chance.
    /// </summary>
    private const string Secret = "the quick brown idol jumps";
    private const string WrongKey = "x'0000000000000000000000000000000000000000000000000000000000000001'";

    /// <summary>
    /// xUnit creates a new instance for each test, so no two tests share a database file.
    /// </summary>
    private readonly TempDatabase _file = new();

    public void Dispose() => _file.Dispose();

    [Fact]
    public void KeyedDatabaseIsEncryptedOnDiskAndOpensOnlyWithItsKey()
    {
        var db = _file.Open(TempDatabase.RawKey);
        db.Execute("CREATE TABLE t (id INTEGER PRIMARY KEY, body TEXT)");
        // The using block finalises the statement before the database is closed. Step returns
        // false because an insert produces no row.
        using (var insert = db.Query("INSERT INTO t (id, body) VALUES (?, ?)", 1, Secret))
        {
            Assert.False(insert.Step());
        }

        // The connection is closed before the file is read, so that the check sees the finished
        // file.
        db.Close();

        var bytes = File.ReadAllBytes(_file.Path);
        Assert.NotEmpty(bytes);
        // Latin-1 turns each byte into exactly one character, so searching the string amounts to
        // searching the raw bytes.
        Assert.DoesNotContain(Secret, Encoding.Latin1.GetString(bytes), StringComparison.Ordinal);
        Assert.DoesNotContain("SQLite format 3", Encoding.Latin1.GetString(bytes), StringComparison.Ordinal);

        var right = _file.Open(TempDatabase.RawKey, SQLite.SQLITE_OPEN_READONLY);
        Assert.Equal(Secret, right.QueryRow("SELECT body FROM t WHERE id = ?", 1)!["body"]);
        right.Close();

        // Opening with the wrong key does not fail by itself; the error appears at the first
        // query, when the file's content has to be read.
        var wrong = _file.Open(WrongKey, SQLite.SQLITE_OPEN_READONLY);
        var error = Assert.Throws<SQLiteException>(() => wrong.QueryRows("SELECT body FROM t"));
        Assert.Equal("File opened that is not a database file", error.Message);

        var keyless = _file.Open(null, SQLite.SQLITE_OPEN_READONLY);
        Assert.Throws<SQLiteException>(() => keyless.QueryRows("SELECT count(*) FROM sqlite_master"));
    }

    [Fact]
    public void EmptyKeyLeavesTheDatabasePlain()
    {
        var db = _file.Open(string.Empty);
        db.Execute("CREATE TABLE t (x)");
        db.Close();

        // An unencrypted SQLite file begins with this header text, which the keyed test requires
        // to be absent.
        Assert.StartsWith("SQLite format 3", Encoding.Latin1.GetString(File.ReadAllBytes(_file.Path)), StringComparison.Ordinal);
    }

    [Fact]
    public void ParametersBindByTheirExactKind()
    {
        var db = _file.Open();
        object?[] args = [null, 7, 1L << 40, 2.5, 0.5f, "text", new byte[] { 1, 2 }];

        // Numbered parameters can be used twice, so columns 0 to 6 report the stored kind of each
        // argument and columns 7 to 13 return its value.
        var row = db.QueryRow(
            "SELECT typeof(?1), typeof(?2), typeof(?3), typeof(?4), typeof(?5), typeof(?6), typeof(?7), ?1, ?2, ?3, ?4, ?5, ?6, ?7",
            args)!;

        Assert.Equal(["null", "integer", "integer", "real", "real", "text", "blob"], Enumerable.Range(0, 7).Select(i => row[i]));
        Assert.Null(row[7]);
        // Integers come back as long and reals as double, whatever width was bound. The value 0.5
        // is exact in both float and double, so it compares equal.
        Assert.Equal(7L, row[8]);
        Assert.Equal(1L << 40, row[9]);
        Assert.Equal(2.5, row[10]);
        Assert.Equal(0.5, row[11]);
        Assert.Equal("text", row[12]);
        Assert.Equal(new byte[] { 1, 2 }, row[13]);
    }

    [Fact]
    public void UnsupportedParameterIsRefusedAndItsStatementFinalised()
    {
        var db = _file.Open();

        // The first parameter binds and the second, a bool, is refused, so the failure happens
        // with a statement already prepared.
        var error = Assert.Throws<SQLiteException>(() => db.QueryRows("SELECT ?, ?", 1, true));

        Assert.Equal("Unsupported Type:System.Boolean", error.Message);
        // A statement left unfinalised would make the close report SQLITE_BUSY.
        Assert.Equal(SQLite.SQLITE_OK, SQLite.sqlite3_close(db.Handle));
    }

    [Fact]
    public void BoundTextIsDataNeverSql()
    {
        const string hostile = "x'); DROP TABLE t; --";
        var db = _file.Open();
        db.Execute("CREATE TABLE t (name TEXT)");
        db.QueryRows("INSERT INTO t (name) VALUES (?)", hostile);

        // The text comes back unchanged, and the read itself shows that the table is still there.
        Assert.Equal(hostile, db.QueryRow("SELECT name FROM t")!["name"]);
    }

    [Fact]
    public void ValueKindsFollowEachRowNotTheColumn()
    {
        var db = _file.Open();
        // Column v has no declared type, so SQLite does not convert what is stored: the number 42
        // and the text "42" stay different kinds in one column.
        db.Execute("CREATE TABLE t (id INTEGER PRIMARY KEY, v)");
        db.QueryRows("INSERT INTO t (id, v) VALUES (1, ?), (2, ?), (3, ?), (4, ?), (5, ?)", 42, "42", null, Array.Empty<byte>(), string.Empty);

        var values = db.QueryRows("SELECT v FROM t ORDER BY id").Select(r => r["v"]).ToList();

        Assert.Equal(42L, values[0]);
        Assert.Equal("42", values[1]);
        Assert.Null(values[2]);
        // An empty blob comes back as an empty array and not as null, which keeps it distinct from
        // the null in the row before.
        Assert.Equal(Array.Empty<byte>(), Assert.IsType<byte[]>(values[3]));
        Assert.Equal(string.Empty, values[4]);
    }

    [Fact]
    public void QueryWithoutRowsGivesAnEmptyListAndNoRow()
    {
        var db = _file.Open();
        db.Execute("CREATE TABLE t (x)");

        Assert.Empty(db.QueryRows("SELECT x FROM t"));
        Assert.Null(db.QueryRow("SELECT x FROM t WHERE x = ?", 1));
    }

    [Fact]
    public void RowsAreAddressedByExactNameOrIndex()
    {
        var db = _file.Open();

        var row = db.QueryRow("SELECT 1 AS a, 'two' AS b")!;

        Assert.Equal(["a", "b"], row.GetColumnNames());
        Assert.Equal(row[1], row["b"]);
        // Column names are matched with their case, so "B" is not found although "b" exists.
        Assert.Throws<KeyNotFoundException>(() => row["B"]);
        Assert.Throws<IndexOutOfRangeException>(() => row[2]);
        // Name and index lead to the same cell, so a value written by name is seen by index.
        row["a"] = "changed";
        Assert.Equal("changed", row[0]);
    }

    /// <summary>
    /// An incomplete statement and a missing table carry the same general error code and so the
    /// same message, whether the SQL is executed or only prepared.
    /// </summary>
    [Theory]
    [InlineData("CREATE TABLE", "SQL error or missing database")]
    [InlineData("SELECT * FROM missing", "SQL error or missing database")]
    public void FailedStatementsRaiseTheCodesMessage(string sql, string message)
    {
        var db = _file.Open();

        Assert.Equal(message, Assert.Throws<SQLiteException>(() => db.Execute(sql)).Message);
        Assert.Equal(message, Assert.Throws<SQLiteException>(() => db.Prepare(sql)).Message);
    }

    [Fact]
    public void StepReportsAConstraintViolation()
    {
        var db = _file.Open();
        db.Execute("CREATE TABLE t (id INTEGER PRIMARY KEY)");
        db.QueryRows("INSERT INTO t VALUES (?)", 1);

        // The repeated insert is valid SQL and prepares without error; the duplicate primary key
        // is only found when the statement runs.
        var error = Assert.Throws<SQLiteException>(() => db.QueryRows("INSERT INTO t VALUES (?)", 1));

        Assert.Equal("Abort due to constraint violation", error.Message);
    }

    [Fact]
    public void OpeningAMissingFileReadOnlyFails()
    {
        // This test does not call _file.Open, so nothing has created the file, and a read-only
        // open does not create it either.
        var db = new SQLiteDB();

        var error = Assert.Throws<SQLiteException>(() => db.OpenReadOnly(_file.Path));

        Assert.Equal("Unable to open the database file", error.Message);
        // Close is accepted after a failed open and leaves the object reporting no connection.
        db.Close();
        Assert.False(db.IsConnectionOpen);
    }

    [Fact]
    public void CloseIsSafeTwice()
    {
        var db = _file.Open();
        Assert.True(db.IsConnectionOpen);

        db.Close();
        // The second call finds no open connection and does nothing; the handle stays zero.
        db.Close();

        Assert.False(db.IsConnectionOpen);
        Assert.Equal(IntPtr.Zero, db.Handle);
    }
}
