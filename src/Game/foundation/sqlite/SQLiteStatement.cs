namespace Mirrane.Sqlite;

/// <summary>One prepared statement; owned by whoever prepared it and released by <see cref="Dispose()"/>.</summary>
/// <remarks>Parameters count from 1, columns from 0. Use from one thread at a time.</remarks>
public class SQLiteStatement : IDisposable
{
    private IntPtr _handle;
    private bool _disposed;

    public SQLiteStatement(IntPtr handle)
    {
        _handle = handle;
    }

    ~SQLiteStatement()
    {
        Dispose(false);
    }

    /// <summary>The native statement handle; zero once finalised.</summary>
    public IntPtr Handle => _handle;

    public void BindNull(int i) => Check(SQLite.sqlite3_bind_null(Live(), i));

    public void BindInt(int i, int value) => Check(SQLite.sqlite3_bind_int(Live(), i, value));

    public void BindInt64(int i, long value) => Check(SQLite.sqlite3_bind_int64(Live(), i, value));

    public void BindDouble(int i, double value) => Check(SQLite.sqlite3_bind_double(Live(), i, value));

    /// <summary>Binds text; the library keeps its own copy.</summary>
    public void BindText(int i, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var handle = Live();
        var bytes = SQLiteUtil.ToUtf8(value, false)!;
        Check(SQLite.sqlite3_bind_text(handle, i, bytes, bytes.Length, SQLite.SQLITE_TRANSIENT));
    }

    /// <summary>Binds bytes; the library keeps its own copy.</summary>
    public void BindBlob(int i, byte[] value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Check(SQLite.sqlite3_bind_blob(Live(), i, value, value.Length, SQLite.SQLITE_TRANSIENT));
    }

    /// <summary>Advances to the next row: true when a row is ready, false when the statement has finished.</summary>
    public bool Step()
    {
        var result = SQLite.sqlite3_step(Live());
        return result switch
        {
            SQLite.SQLITE_ROW => true,
            SQLite.SQLITE_DONE => false,
            _ => throw SQLiteException.Create(result),
        };
    }

    public void Reset() => Check(SQLite.sqlite3_reset(Live()));

    public void ClearBindings() => Check(SQLite.sqlite3_clear_bindings(Live()));

    public int ColumnCount() => SQLite.sqlite3_column_count(Live());

    public string ColumnName(int i) => SQLiteUtil.ReadUTF8String(SQLite.sqlite3_column_name(Live(), i), -1);

    public int ColumnType(int i) => SQLite.sqlite3_column_type(Live(), i);

    public int GetInt(int i) => SQLite.sqlite3_column_int(Live(), i);

    public long GetInt64(int i) => SQLite.sqlite3_column_int64(Live(), i);

    public double GetDouble(int i) => SQLite.sqlite3_column_double(Live(), i);

    public int? GetNullableInt(int i) => IsNull(i) ? null : GetInt(i);

    public long? GetNullableInt64(int i) => IsNull(i) ? null : GetInt64(i);

    public double? GetNullableDouble(int i) => IsNull(i) ? null : GetDouble(i);

    /// <summary>The column's text; the empty string for NULL.</summary>
    public string GetText(int i)
    {
        var handle = Live();
        // The pointer must be taken before the byte count, which is the order the library documents.
        var pointer = SQLite.sqlite3_column_text(handle, i);
        var count = SQLite.sqlite3_column_bytes(handle, i);
        return SQLiteUtil.ReadUTF8String(pointer, count);
    }

    /// <summary>A copy of the column's bytes; an empty array for NULL.</summary>
    public byte[] GetBlob(int i)
    {
        var handle = Live();
        var pointer = SQLite.sqlite3_column_blob(handle, i);
        var count = SQLite.sqlite3_column_bytes(handle, i);
        return SQLiteUtil.ReadByteArray(pointer, count);
    }

    /// <summary>Releases the native statement but leaves this object undisposed.</summary>
    public void FinalizeHandle()
    {
        var handle = _handle;
        _handle = IntPtr.Zero;
        if (handle != IntPtr.Zero)
        {
            SQLite.sqlite3_finalize(handle);
        }
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (_disposed)
        {
            return;
        }

        FinalizeHandle();
        _disposed = true;
    }

    private bool IsNull(int i) => ColumnType(i) == SQLite.SQLITE_NULL;

    private IntPtr Live()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return _handle;
    }

    private static void Check(int result)
    {
        if (result != SQLite.SQLITE_OK)
        {
            throw SQLiteException.Create(result);
        }
    }
}
