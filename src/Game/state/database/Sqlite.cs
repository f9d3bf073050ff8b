using System.Globalization;
using System.Runtime.InteropServices;
using Engine;
using Mirrane;
using Mirrane.Sqlite;
using Native = Mirrane.Sqlite.SQLite;

namespace Wendrel;

/// <summary>The open encrypted databases by name, and the statement operations every reader uses.</summary>
/// <remarks>
/// Files are opened read-only with the database key of the server configuration. A wrong key is not noticed at
/// opening: the first statement prepared on that connection fails. A connection holds its file's shared lock from
/// its first read, and the statements its reads compiled, until it closes. Main thread only.
/// </remarks>
public static class Sqlite
{
    /// <summary>The name of the master database.</summary>
    public const string DefaultDbName = "defaultdb";

    /// <summary>The logical file name of the master database in the metadata.</summary>
    public const string DefaultDbFileName = "masterdata.db";

    // Held for the login: a new host, or the soft restart, closes what the last one left open.
    private static readonly LoopLocal<Connections> Connected = new(GameScopes.Login, static () => new());

    // The list of files is the master data's; it hands it in as it installs each metadata.
    private static readonly LoopValue<DatabaseFiles?> FilesGiven = new(LoopScope.Application, null);

    /// <summary>Where the logical file names lie; while none is given, no file is known and <see cref="Open"/> opens nothing.</summary>
    public static DatabaseFiles? Files
    {
        get => FilesGiven.Value;
        set => FilesGiven.Value = value;
    }

    /// <summary>The master database connection, or zero when none is open.</summary>
    public static IntPtr DefaultDb
    {
        get => Connected.Value.DefaultDb;
        private set => Connected.Value.DefaultDb = value;
    }

    private static Dictionary<string, IntPtr> DbDict => Connected.Value.ByName;

    /// <summary>The named connection, or zero when the name is not open.</summary>
    public static IntPtr GetDb(string dbName) => DbDict.GetValueOrDefault(dbName);

    public static bool HasDb(string dbName) => DbDict.ContainsKey(dbName);

    /// <summary>Opens the file read-only with the configured key and registers it under the name, closing a connection of that name first.</summary>
    /// <exception cref="SQLiteException">The file cannot be opened, or a setting pragma fails.</exception>
    public static void Add(string dbName, string filePath) => Add(dbName, filePath, ServerConfig.CipherKey);

    /// <summary>Opens the file read-only with the given raw key, or without one for a file that is not encrypted.</summary>
    internal static void Add(string dbName, string filePath, string? cipherKey)
    {
        ArgumentNullException.ThrowIfNull(dbName);
        Remove(dbName);
        var db = OpenDB(filePath);
        try
        {
            if (cipherKey is not null)
            {
                var key = SQLiteUtil.ToUtf8(cipherKey, false)!;
                Native.sqlite3_key(db, key, key.Length);
            }

            Execute(db, "PRAGMA cipher_compatibility=3");
            Execute(db, "PRAGMA cipher_memory_security = OFF;");

            // The files change only by being replaced while closed, so the shared lock of the first read is kept:
            // without it every statement locks and unlocks the file and checks it for a journal and for changes.
            Execute(db, "PRAGMA locking_mode = EXCLUSIVE");
        }
        catch
        {
            Native.sqlite3_close(db);
            throw;
        }

        DbDict[dbName] = db;
        Connected.Value.Statements[db] = new SqliteStatements(db);
        if (dbName == DefaultDbName)
        {
            DefaultDb = db;
        }
    }

    /// <summary>Closes and forgets the named connection; an absent name is ignored.</summary>
    public static void Remove(string dbName)
    {
        if (!DbDict.Remove(dbName, out var db))
        {
            return;
        }

        Connected.Value.Close(db);
        if (dbName == DefaultDbName)
        {
            DefaultDb = IntPtr.Zero;
        }
    }

    /// <summary>The kept statements of a connection opened here; null for any other, or where no loop runs.</summary>
    internal static SqliteStatements? StatementsOf(IntPtr db) =>
        Connected.HasValue ? Connected.Value.Statements.GetValueOrDefault(db) : null;

    /// <summary>Opens the master database and every mapped database whose file exists.</summary>
    /// <remarks>
    /// Does nothing, <see cref="DatabaseFiles.BeforeMasterOpens"/> included, when the master database file is missing;
    /// the logical file names are those of <see cref="Files"/>.
    /// </remarks>
    public static void Open(Func<IReadOnlyDictionary<string, string>> loadMapping)
    {
        ArgumentNullException.ThrowIfNull(loadMapping);
        if (Files is not { } files || !HasDefaultDb())
        {
            return;
        }

        files.BeforeMasterOpens();
        Add(DefaultDbName, files.PathOf(DefaultDbFileName)!);
        foreach (var (dbName, fileName) in loadMapping())
        {
            if (files.PathOf(fileName) is { } path && File.Exists(path))
            {
                Add(dbName, path);
            }
        }
    }

    /// <summary>Whether the master database file <see cref="Files"/> names exists.</summary>
    public static bool HasDefaultDb() => Files?.PathOf(DefaultDbFileName) is { } path && File.Exists(path);

    /// <summary>Closes every open connection.</summary>
    public static void CloseAll() => Connected.Value.Dispose();

    /// <exception cref="SQLiteException">The statement does not compile on this connection.</exception>
    public static void Prepare(IntPtr db, string sql, out IntPtr stmt, out IntPtr tail)
    {
        var bytes = SQLiteUtil.ToUtf8(sql, false)!;
        var result = Native.sqlite3_prepare_v2(db, bytes, bytes.Length, out stmt, out tail);
        if (result != Native.SQLITE_OK)
        {
            var message = Marshal.PtrToStringUTF8(Native.sqlite3_errmsg(db));
            throw new SQLiteException(Format("sqlite3_prepare_v2 error: {0} : {1} : {2}", sql, result, message));
        }
    }

    /// <summary>Binds the values to the parameters 1, 2, 3 ... in order.</summary>
    /// <remarks>Texts bind as text, booleans as 0 or 1, 32-bit integers and enumerations as integers, 64-bit integers as 64-bit.</remarks>
    /// <exception cref="InvalidCastException">A value of another kind, or a null element.</exception>
    public static void Bind(IntPtr stmt, object?[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        for (var k = 1; k <= values.Length; k++)
        {
            switch (values[k - 1])
            {
                case string text:
                    BindString(stmt, k, text);
                    break;
                case bool flag:
                    BindInt(stmt, k, flag ? 1 : 0);
                    break;
                case long wide:
                    BindInt64(stmt, k, wide);
                    break;
                case int number:
                    BindInt(stmt, k, number);
                    break;
                case Enum member:
                    BindInt(stmt, k, Convert.ToInt32(member, CultureInfo.InvariantCulture));
                    break;
                case null:
                    throw new InvalidCastException(Format("null value at parameter {0}", k));
                case var value:
                    throw new InvalidCastException(Format("a {0} cannot be bound at parameter {1}", value.GetType().Name, k));
            }
        }
    }

    /// <summary>Binds a text parameter; a null text binds SQL NULL.</summary>
    public static void BindString(IntPtr stmt, int index, string? value)
    {
        var bytes = value is null ? null : SQLiteUtil.ToUtf8(value, false)!;
        var result = Native.sqlite3_bind_text(stmt, index, bytes!, bytes?.Length ?? 0, Native.SQLITE_TRANSIENT);
        Check(result, "sqlite3_bind_text error: {0}");
    }

    public static void BindInt(IntPtr stmt, int index, int value) =>
        Check(Native.sqlite3_bind_int(stmt, index, value), "sqlite3_bind_int error: {0}");

    public static void BindInt64(IntPtr stmt, int index, long value) =>
        Check(Native.sqlite3_bind_int64(stmt, index, value), "sqlite3_bind_int64 error: {0}");

    /// <summary>The column of the current row as text; no type check.</summary>
    public static string? ColumnString(IntPtr stmt, int index) => Marshal.PtrToStringUTF8(Native.sqlite3_column_text(stmt, index));

    internal static IntPtr OpenDB(string filename)
    {
        var result = Native.sqlite3_open_v2(SQLiteUtil.ToUtf8(filename, true)!, out var db, Native.SQLITE_OPEN_READONLY, null);
        if (result != Native.SQLITE_OK || db == IntPtr.Zero)
        {
            if (db != IntPtr.Zero)
            {
                Native.sqlite3_close(db);
            }

            throw new SQLiteException(Format("Could not open database file: {0} : {1}", filename, result));
        }

        return db;
    }

    internal static void Execute(IntPtr db, string query)
    {
        var result = Native.SQLITE_MISUSE;
        if (db != IntPtr.Zero)
        {
            result = Native.sqlite3_exec(db, SQLiteUtil.ToUtf8(query, true)!, IntPtr.Zero, IntPtr.Zero, out var errorText);
            if (errorText != IntPtr.Zero)
            {
                Native.sqlite3_free(errorText);
            }
        }

        if (result != Native.SQLITE_OK)
        {
            throw new SQLiteException(Format("Could not execute query : {0} : {1}", query, result));
        }
    }

    private static void Check(int result, string format)
    {
        if (result != Native.SQLITE_OK)
        {
            throw new SQLiteException(Format(format, result));
        }
    }

    private static string Format(string format, params object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    private sealed class Connections : IDisposable
    {
        public Dictionary<string, IntPtr> ByName { get; } = new(StringComparer.Ordinal);

        public Dictionary<IntPtr, SqliteStatements> Statements { get; } = [];

        public IntPtr DefaultDb { get; set; }

        /// <summary>Closes a connection, its kept statements first: a connection with a statement left open stays open.</summary>
        public void Close(IntPtr db)
        {
            if (Statements.Remove(db, out var statements))
            {
                statements.Close();
            }

            Native.sqlite3_close(db);
        }

        public void Dispose()
        {
            foreach (var db in ByName.Values)
            {
                Close(db);
            }

            ByName.Clear();
            DefaultDb = IntPtr.Zero;
        }
    }
}
