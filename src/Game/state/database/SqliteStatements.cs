using Native = Mirrane.Sqlite.SQLite;

namespace Wendrel;

/// <summary>
/// The prepared statements of one open connection that no read is using, by their SQL, so a look-up made again (a
/// master row, a dictionary text) runs the statement it ran before instead of compiling it anew.
/// </summary>
/// <remarks>
/// A read takes a statement out while it runs, so a read made from inside another's row reader, or two walks of the
/// same select at once, each get their own. Once the connection closes, every statement kept is finalised and one
/// handed back after is finalised on the spot. Main thread only, like the connection.
/// </remarks>
internal sealed class SqliteStatements(IntPtr db)
{
    // Selects whose conditions carry their values in the text would each keep a statement; past this many the kept
    // ones are let go together, and the look-ups made again fill the cache anew.
    private const int Capacity = 256;

    private readonly Dictionary<string, IntPtr> _idle = new(StringComparer.Ordinal);
    private bool _closed;

    /// <summary>How many statements wait for their SQL to be run again.</summary>
    public int IdleCount => _idle.Count;

    /// <summary>A statement of the SQL, the kept one when there is one, else compiled now.</summary>
    /// <exception cref="Mirrane.Sqlite.SQLiteException">The statement does not compile on this connection.</exception>
    public IntPtr Take(string sql)
    {
        if (_idle.Remove(sql, out var stmt))
        {
            return stmt;
        }

        Sqlite.Prepare(db, sql, out stmt, out _);
        return stmt;
    }

    /// <summary>Hands a statement taken for the SQL back, reset and unbound, to be kept, or finalises it.</summary>
    public void Return(string sql, IntPtr stmt)
    {
        if (_closed || _idle.ContainsKey(sql))
        {
            Native.sqlite3_finalize(stmt);
            return;
        }

        // A reset after a failed step returns that failure again; the statement itself is ready to run anew.
        Native.sqlite3_reset(stmt);
        Native.sqlite3_clear_bindings(stmt);
        if (_idle.Count >= Capacity)
        {
            FinalizeIdle();
        }

        _idle.Add(sql, stmt);
    }

    /// <summary>Finalises the kept statements before the connection closes; later returns are finalised at once.</summary>
    public void Close()
    {
        _closed = true;
        FinalizeIdle();
    }

    private void FinalizeIdle()
    {
        foreach (var stmt in _idle.Values)
        {
            Native.sqlite3_finalize(stmt);
        }

        _idle.Clear();
    }
}
