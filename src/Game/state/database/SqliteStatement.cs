using Native = Mirrane.Sqlite.SQLite;

namespace Wendrel;

/// <summary>A statement a read holds while it runs: taken from its connection's kept statements, handed back after.</summary>
/// <remarks>It remembers the kept statements it came from, so handing it back after its connection closed finalises it.</remarks>
internal readonly struct SqliteStatement
{
    private readonly SqliteStatements? _owner;
    private readonly string _sql;

    private SqliteStatement(SqliteStatements? owner, string sql, IntPtr handle)
    {
        _owner = owner;
        _sql = sql;
        Handle = handle;
    }

    public IntPtr Handle { get; }

    /// <summary>
    /// A statement of the SQL on the connection: a kept one of a connection <see cref="Sqlite"/> opened, else one
    /// compiled for this read alone.
    /// </summary>
    /// <exception cref="Mirrane.Sqlite.SQLiteException">The statement does not compile on this connection.</exception>
    public static SqliteStatement Take(IntPtr db, string sql)
    {
        if (Sqlite.StatementsOf(db) is { } owner)
        {
            return new(owner, sql, owner.Take(sql));
        }

        Sqlite.Prepare(db, sql, out var stmt, out _);
        return new(null, sql, stmt);
    }

    /// <summary>Hands the statement back to be kept, or finalises one its connection does not keep.</summary>
    public void Release()
    {
        if (_owner is null)
        {
            Native.sqlite3_finalize(Handle);
        }
        else
        {
            _owner.Return(_sql, Handle);
        }
    }
}
