using System.Globalization;
using Mirrane.Sqlite;
using Native = Mirrane.Sqlite.SQLite;

namespace Wendrel;

/// <summary>The statement protocol of the database readers: step, typed column reads, single-row and lazy queries.</summary>
/// <remarks>
/// Every statement is handed back on every path, errors included: kept for the next read of the same SQL on a
/// connection <see cref="Sqlite"/> opened, finalised on any other. A connection of zero gives the empty result.
/// </remarks>
public static class SqliteQuery
{
    /// <summary>Steps the statement: true on a row, false at the end.</summary>
    /// <exception cref="SQLiteException">"sqlite3_step error : {0}" for any other result.</exception>
    public static bool Step(IntPtr stmt)
    {
        var result = Native.sqlite3_step(stmt);
        return result switch
        {
            Native.SQLITE_ROW => true,
            Native.SQLITE_DONE => false,
            _ => throw Error("sqlite3_step error : {0}", result),
        };
    }

    public static int ColumnInt(IntPtr stmt, int index)
    {
        CheckType(stmt, index, Native.SQLITE_INTEGER, nullable: false);
        return Native.sqlite3_column_int(stmt, index);
    }

    public static int? ColumnNullableInt(IntPtr stmt, int index) =>
        CheckType(stmt, index, Native.SQLITE_INTEGER, nullable: true) ? Native.sqlite3_column_int(stmt, index) : null;

    /// <summary>A 64-bit integer column (Unix times), read in full so far-future times keep their value.</summary>
    public static long ColumnLong(IntPtr stmt, int index)
    {
        CheckType(stmt, index, Native.SQLITE_INTEGER, nullable: false);
        return Native.sqlite3_column_int64(stmt, index);
    }

    public static long? ColumnNullableLong(IntPtr stmt, int index) =>
        CheckType(stmt, index, Native.SQLITE_INTEGER, nullable: true) ? Native.sqlite3_column_int64(stmt, index) : null;

    public static bool ColumnBool(IntPtr stmt, int index) => ColumnInt(stmt, index) != 0;

    public static string ColumnString(IntPtr stmt, int index)
    {
        CheckType(stmt, index, Native.SQLITE_TEXT, nullable: false);
        return Sqlite.ColumnString(stmt, index) ?? string.Empty;
    }

    public static string? ColumnNullableString(IntPtr stmt, int index) =>
        CheckType(stmt, index, Native.SQLITE_TEXT, nullable: true) ? Sqlite.ColumnString(stmt, index) : null;

    /// <summary>A text column holding a dictionary key, resolved to its text (null when the dictionary lacks it).</summary>
    public static string? ColumnDicText(IntPtr stmt, int index) => Dic.Get(ColumnString(stmt, index));

    /// <summary>Runs a single-row query: null when no row comes, the row read when one does.</summary>
    /// <exception cref="SQLiteException">"multiple rows are selected" when a second row comes.</exception>
    public static T? GetOne<T>(IntPtr db, string sql, Action<IntPtr> bind, Func<IntPtr, T> read)
        where T : class?
    {
        if (db == IntPtr.Zero)
        {
            return null;
        }

        var statement = SqliteStatement.Take(db, sql);
        try
        {
            var stmt = statement.Handle;
            bind(stmt);
            if (!Step(stmt))
            {
                return null;
            }

            var row = read(stmt);
            CheckDone(stmt);
            return row;
        }
        finally
        {
            statement.Release();
        }
    }

    /// <summary>A lazy query: nothing runs until the first advance, and every enumeration runs it anew.</summary>
    /// <remarks>
    /// The connection is taken at the first advance; zero gives an empty sequence. A failure, or releasing the
    /// enumerator early, finalises the statement.
    /// </remarks>
    public static IEnumerable<T> Query<T>(Func<IntPtr> db, string sql, Action<IntPtr> bind, Func<IntPtr, T> read) =>
        new SqliteSelect<T>(db, sql, bind, read);

    /// <summary>Binds nothing.</summary>
    public static void NoBind(IntPtr stmt)
    {
    }

    /// <summary>Steps once more after a single row; another row is an error.</summary>
    public static void CheckDone(IntPtr stmt)
    {
        if (Native.sqlite3_step(stmt) != Native.SQLITE_DONE)
        {
            throw new SQLiteException("multiple rows are selected");
        }
    }

    private static bool CheckType(IntPtr stmt, int index, int expected, bool nullable)
    {
        var type = Native.sqlite3_column_type(stmt, index);
        if (type == expected)
        {
            return true;
        }

        if (nullable && type == Native.SQLITE_NULL)
        {
            return false;
        }

        throw Error("sqlite3_column_type error: {0}", type);
    }

    private static SQLiteException Error(string format, int code) => new(string.Format(CultureInfo.InvariantCulture, format, code));
}
