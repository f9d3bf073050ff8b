/*
 * Checks that prepared statements are kept per connection and reused without carrying anything
 * over from their last use. Reads go through SqliteQuery, which takes a statement for the SQL text
 * and hands it back when the read ends; IdleCount shows how many wait for reuse. The tests cover
 * reads that overlap, stop early or fail, then the closing of the connection and the limit on kept
 * statements. The constructor fills the same three rows for each test, so expected names stay
 * fixed.
 */
using Mirrane.Sqlite;
using Wendrel;

namespace Game.Tests.State.Database;

public sealed class SqliteStatementsTests : MasterDbTest
{
    private const string Schema = "CREATE TABLE t (id INTEGER, name TEXT);";
    private const string Insert = "INSERT INTO t VALUES (?, ?)";
    private const string ById = "SELECT name FROM t WHERE id = ?";

    public SqliteStatementsTests() => Db.OpenTable("common", Schema, Insert, [1, "one"], [2, "two"], [3, "three"]);

    private static IntPtr Common => Sqlite.GetDb("common");

    private static SqliteStatements Kept => Sqlite.StatementsOf(Common)!;

    [Fact]
    public void ALookUpMadeAgainRunsTheKeptStatementWithNoneOfTheLastBindingsLeft()
    {
        Assert.Equal("one", NameOf(1));
        Assert.Equal("two", NameOf(2));
        // Two reads with the same SQL leave one idle statement, so the second read reused the
        // first one's; the ORDER BY text below brings the count to 2.
        Assert.Equal(1, Kept.IdleCount);

        // Unbound, the parameter is null and matches nothing: the last read's 2 is not bound still.
        Assert.Null(SqliteQuery.GetOne(Common, ById, SqliteQuery.NoBind, stmt => SqliteQuery.ColumnString(stmt, 0)));
        Assert.Equal(["one", "two", "three"], Names("SELECT name FROM t ORDER BY id"));
        Assert.Equal(2, Kept.IdleCount);
    }

    [Fact]
    public void AReadInsideAnothersRowReaderOrASecondWalkOfTheSameSelectGetsAStatementOfItsOwn()
    {
        // NameOf(3) runs the same SQL while the outer row is still being read. Sharing one
        // statement would rebind and reset it under the outer reader.
        var nested = SqliteQuery.GetOne(Common, ById, stmt => Sqlite.BindInt(stmt, 1, 1), stmt => SqliteQuery.ColumnString(stmt, 0) + "+" + NameOf(3));
        Assert.Equal("one+three", nested);

        const string all = "SELECT name FROM t ORDER BY id";
        using var first = Query(all).GetEnumerator();
        using var second = Query(all).GetEnumerator();
        var interleaved = new List<string>();
        // Steps both walks in turn; with a shared statement they would split the rows between them
        // instead of each seeing all three.
        while (first.MoveNext() && second.MoveNext())
        {
            interleaved.Add(first.Current + second.Current);
        }

        Assert.Equal(["oneone", "twotwo", "threethree"], interleaved);
    }

    [Fact]
    public void AWalkLeftAfterItsFirstRowOrFailedLeavesTheStatementToStartAgainFromTheTop()
    {
        const string all = "SELECT name FROM t ORDER BY id";
        // First disposes the enumerator after one row, so the statement goes back with two rows
        // unread and must be reset before the next walk.
        Assert.Equal("one", Query(all).First());
        Assert.Equal(["one", "two", "three"], Query(all));

        Func<IntPtr, string> badRow = _ => throw new InvalidDataException("a bad row");
        Assert.Throws<InvalidDataException>(() => SqliteQuery.Query(() => Common, all, SqliteQuery.NoBind, badRow).ToList());
        Assert.Equal(["one", "two", "three"], Query(all));

        // A look-up that found a second row failed the same way again: its statement started from the first.
        const string unkeyed = "SELECT name FROM t";
        // The select matches three rows, so GetOne fails at the second. A statement not reset
        // would carry on from there, and the repeat would end differently.
        for (var k = 0; k < 2; k++)
        {
            var error = Assert.Throws<SQLiteException>(() => SqliteQuery.GetOne(Common, unkeyed, SqliteQuery.NoBind, stmt => SqliteQuery.ColumnString(stmt, 0)));
            Assert.Equal("multiple rows are selected", error.Message);
        }

        Assert.Equal(["one", "two", "three"], Query(unkeyed));
    }

    [Fact]
    public void AClosedConnectionLetsItsFileGoThoughItKeptStatements()
    {
        Assert.Equal("one", NameOf(1));
        var path = Path.Combine(Db.Folder, "common.db");
        // Taken before the removal, because Kept looks the pool up through the open connection.
        var kept = Kept;

        Sqlite.Remove("common");

        Assert.Equal(0, kept.IdleCount);
        var writer = new SQLiteDB();
        writer.Open(path, SQLite.SQLITE_OPEN_READWRITE, null);
        try
        {
            // The key has to be set before any statement touches the encrypted file. The insert
            // then needs a write lock, which the removed connection must not block.
            writer.Key(MasterDbFolder.CipherKey);
            writer.Execute("PRAGMA cipher_compatibility=3");
            writer.Execute("INSERT INTO t VALUES (4, 'four')");
        }
        finally
        {
            writer.Close();
        }
    }

    [Fact]
    public void AStatementHandedBackAfterItsConnectionClosedIsNotKept()
    {
        var kept = Kept;
        const string all = "SELECT name FROM t ORDER BY id";
        using (var walk = Query(all).GetEnumerator())
        {
            Assert.True(walk.MoveNext());
            // Closes the pool while the walk still holds its statement; leaving the using block
            // hands it back afterwards, and the count must stay 0.
            kept.Close();
        }

        Assert.Equal(0, kept.IdleCount);
    }

    [Fact]
    public void PastItsCapacityTheKeptStatementsAreLetGoAndReadsStayRight()
    {
        for (var k = 0; k < 300; k++)
        {
            // The number makes 300 different SQL texts, while the condition is true for each k and
            // the result stays the same.
            Assert.Equal(["two"], Names($"SELECT name FROM t WHERE id = 2 AND {k} >= 0"));
        }

        // The lower bound of 1 shows that reaching the limit does not stop later statements from
        // being kept.
        Assert.InRange(Kept.IdleCount, 1, 256);
        Assert.Equal("two", NameOf(2));
    }

    private static string? NameOf(int id) =>
        SqliteQuery.GetOne(Common, ById, stmt => Sqlite.BindInt(stmt, 1, id), stmt => SqliteQuery.ColumnString(stmt, 0));

    private static IEnumerable<string> Query(string sql) =>
        SqliteQuery.Query(() => Common, sql, SqliteQuery.NoBind, stmt => SqliteQuery.ColumnString(stmt, 0));

    private static List<string> Names(string sql) => [.. Query(sql)];
}
