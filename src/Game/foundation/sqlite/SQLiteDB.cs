namespace Mirrane.Sqlite;

/// <summary>One database connection; closed while its handle is zero.</summary>
/// <remarks>
/// Values reach SQL only as bound parameters of <see cref="Query"/>, <see cref="QueryRows"/> and
/// <see cref="QueryRow"/>. A connection with its statements is used from one thread at a time; it has no
/// finaliser, so close it.
/// </remarks>
public class SQLiteDB
{
    private IntPtr _handle;

    public SQLiteDB()
    {
    }

    public SQLiteDB(IntPtr handle)
    {
        _handle = handle;
    }

    public IntPtr Handle => _handle;

    public bool IsConnectionOpen => _handle != IntPtr.Zero;

    public void OpenReadOnly(string path) => Open(path, SQLite.SQLITE_OPEN_READONLY, null);

    /// <summary>Opens the database at <paramref name="path"/> with the given open flags and VFS name.</summary>
    /// <remarks>A failed open can leave a handle behind; <see cref="Close"/> releases it.</remarks>
    /// <exception cref="SQLiteException">The library refused to open the file.</exception>
    public void Open(string path, int flags, string? zVfs)
    {
        ArgumentNullException.ThrowIfNull(path);
        var result = SQLite.sqlite3_open_v2(SQLiteUtil.ToUtf8(path, true)!, out _handle, flags, SQLiteUtil.ToUtf8(zVfs, true));
        Check(result);
    }

    public void Close()
    {
        var handle = _handle;
        _handle = IntPtr.Zero;
        if (handle != IntPtr.Zero)
        {
            SQLite.sqlite3_close(handle);
        }
    }

    /// <summary>Gives the connection its encryption key; an empty key does nothing.</summary>
    /// <remarks>A key of the form x'…' with 64 hexadecimal digits is a raw key, anything else a passphrase.</remarks>
    public void Key(string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            return;
        }

        var bytes = SQLiteUtil.ToUtf8(key, false)!;
        Check(SQLite.sqlite3_key(_handle, bytes, bytes.Length));
    }

    /// <summary>Prepares the first statement of <paramref name="query"/>; the caller owns and disposes it.</summary>
    public SQLiteStatement Prepare(string query)
    {
        ArgumentNullException.ThrowIfNull(query);
        var bytes = SQLiteUtil.ToUtf8(query, false)!;
        Check(SQLite.sqlite3_prepare_v2(_handle, bytes, bytes.Length, out var statement, out _));
        return new SQLiteStatement(statement);
    }

    /// <summary>Runs SQL that takes no parameters and gives no rows (schema, transactions).</summary>
    public void Execute(string query)
    {
        ArgumentNullException.ThrowIfNull(query);
        var result = SQLite.sqlite3_exec(_handle, SQLiteUtil.ToUtf8(query, true)!, IntPtr.Zero, IntPtr.Zero, out var errorText);
        // The text is not reported, but the library allocated it and only we can free it.
        if (errorText != IntPtr.Zero)
        {
            SQLite.sqlite3_free(errorText);
        }

        Check(result);
    }

    /// <summary>Prepares <paramref name="query"/> and binds <paramref name="args"/> to parameters 1, 2, …; the caller steps and disposes the statement.</summary>
    /// <exception cref="SQLiteException">Preparing or binding failed, or a value has a kind that cannot be bound.</exception>
    public SQLiteStatement Query(string query, params object?[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var statement = Prepare(query);
        try
        {
            ParameterBinder.Bind(statement, args);
        }
        catch
        {
            statement.FinalizeHandle();
            throw;
        }

        return statement;
    }

    /// <summary>Runs <paramref name="query"/> and reads every row.</summary>
    public List<DataRow> QueryRows(string query, params object?[] args)
    {
        using var statement = Query(query, args);
        return RowReader.ReadAll(statement);
    }

    /// <summary>The first row of <paramref name="query"/>, or null when it gives none.</summary>
    public DataRow? QueryRow(string query, params object?[] args)
    {
        var rows = QueryRows(query, args);
        return rows.Count == 0 ? null : rows[0];
    }

    private static void Check(int result)
    {
        if (result != SQLite.SQLITE_OK)
        {
            throw SQLiteException.Create(result);
        }
    }
}
