/*
 * Runs prepared statements against a real database file, from binding and stepping to reading
 * columns, resetting and releasing. xUnit builds a new instance for each test, so a test starts
 * with its own empty database, and Dispose closes the connection and deletes the folder
 * afterwards.
 */
using Mirrane.Sqlite;

namespace Game.Tests.Foundation.Sqlite;

public sealed class SQLiteStatementTests : IDisposable
{
    private readonly TempDatabase _file = new();
    private readonly SQLiteDB _db;

    public SQLiteStatementTests()
    {
        _db = _file.Open();
    }

    public void Dispose() => _file.Dispose();

    [Fact]
    public void NullColumnReadsAsEmptyOrNone()
    {
        // The row is not loaded until Step returns true, so the getters come after it.
        using var statement = _db.Query("SELECT NULL");
        Assert.True(statement.Step());

        Assert.Equal(SQLite.SQLITE_NULL, statement.ColumnType(0));
        Assert.Equal(string.Empty, statement.GetText(0));
        Assert.Empty(statement.GetBlob(0));
        Assert.Null(statement.GetNullableInt(0));
        Assert.Null(statement.GetNullableInt64(0));
        Assert.Null(statement.GetNullableDouble(0));
    }

    [Fact]
    public void TypedGettersReadTheCurrentRow()
    {
        // The arguments bind in order to the placeholders; 1L << 33 does not fit in 32 bits and so
        // proves the 64-bit path.
        using var statement = _db.Query("SELECT ?, ?, ?, ?", 5, 1L << 33, 1.25, "héllo");
        Assert.True(statement.Step());

        Assert.Equal(4, statement.ColumnCount());
        Assert.Equal(5, statement.GetNullableInt(0));
        Assert.Equal(1L << 33, statement.GetNullableInt64(1));
        Assert.Equal(1.25, statement.GetNullableDouble(2));
        Assert.Equal("héllo", statement.GetText(3));
        // The query yields a single row, so the second step reports the end.
        Assert.False(statement.Step());
    }

    [Fact]
    public void ResetAndClearBindingsLetAStatementRunAgain()
    {
        using var statement = _db.Prepare("SELECT ?");
        statement.BindText(1, "first");
        Assert.True(statement.Step());
        Assert.Equal("first", statement.GetText(0));

        // Reset rewinds the statement but keeps its bound values; ClearBindings then turns the
        // parameter back to NULL, which the type check below relies on.
        statement.Reset();
        statement.ClearBindings();
        Assert.True(statement.Step());

        Assert.Equal(SQLite.SQLITE_NULL, statement.ColumnType(0));
    }

    [Fact]
    public void BindingOutsideTheParametersFails()
    {
        using var statement = _db.Prepare("SELECT ?");

        // Parameters count from 1, unlike columns, which count from 0, so index 2 is past the only
        // placeholder.
        Assert.Equal("2nd parameter to sqlite3_bind out of range", Assert.Throws<SQLiteException>(() => statement.BindInt(2, 1)).Message);
    }

    [Fact]
    public void DisposedStatementRefusesUseAndDisposesOnce()
    {
        var statement = _db.Prepare("SELECT 1");

        statement.Dispose();
        statement.Dispose();

        Assert.Equal(IntPtr.Zero, statement.Handle);
        var error = Assert.Throws<ObjectDisposedException>(() => statement.Step());
        Assert.Equal("Mirrane.Sqlite.SQLiteStatement", error.ObjectName);
    }

    [Fact]
    public void FinalizeHandleReleasesButDoesNotDispose()
    {
        var statement = _db.Prepare("SELECT 1");

        statement.FinalizeHandle();
        statement.FinalizeHandle();

        Assert.Equal(IntPtr.Zero, statement.Handle);
        // With the handle gone the count is 0 instead of an exception, unlike a disposed
        // statement, whose Step throws.
        Assert.Equal(0, statement.ColumnCount());
        statement.Dispose();
    }
}
