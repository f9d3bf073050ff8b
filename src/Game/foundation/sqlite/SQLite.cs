/*
 * Declares the C interface that SQLiteDB and SQLiteStatement call, with the codes and flags it
 * uses. A connection is opened, keyed if encrypted, and then prepares statements; each statement
 * is bound, stepped, read by column and finalised before the connection closes. The explicit
 * static constructor runs before the first extern call, so the import resolver is registered by
 * then. Most functions return a result code that the callers check and turn into a
 * SQLiteException.
 */
using System.Collections.Immutable;
using System.Runtime.InteropServices;

namespace Mirrane.Sqlite;

/// <summary>The native functions and constants of the SQLCipher library, bound by name from "sqlcipher".</summary>
/// <remarks>Strings cross as UTF-8 byte arrays; handles are opaque pointers, zero meaning none.</remarks>
public static class SQLite
{
    /// <summary>
    /// Must stay equal to DeclaredName in SqlCipherLibrary; with another name the resolver returns
    /// zero and the runtime searches for the library by its default rules.
    /// </summary>
    private const string Dllimport = "sqlcipher";

    /// <summary>
    /// Codes 0 to 28 run without a gap because SQLiteException.Create uses them as indexes into
    /// ErrorMessage: 5 gives "The database file is locked".
    /// </summary>
    public const int SQLITE_OK = 0;
    public const int SQLITE_ERROR = 1;
    public const int SQLITE_INTERNAL = 2;
    public const int SQLITE_PERM = 3;
    public const int SQLITE_ABORT = 4;
    public const int SQLITE_BUSY = 5;
    public const int SQLITE_LOCKED = 6;
    public const int SQLITE_NOMEM = 7;
    public const int SQLITE_READONLY = 8;
    public const int SQLITE_INTERRUPT = 9;
    public const int SQLITE_IOERR = 10;
    public const int SQLITE_CORRUPT = 11;
    public const int SQLITE_NOTFOUND = 12;
    public const int SQLITE_FULL = 13;
    public const int SQLITE_CANTOPEN = 14;
    public const int SQLITE_PROTOCOL = 15;
    public const int SQLITE_EMPTY = 16;
    public const int SQLITE_SCHEMA = 17;
    public const int SQLITE_TOOBIG = 18;
    public const int SQLITE_CONSTRAINT = 19;
    public const int SQLITE_MISMATCH = 20;
    public const int SQLITE_MISUSE = 21;
    public const int SQLITE_NOLFS = 22;
    public const int SQLITE_AUTH = 23;
    public const int SQLITE_FORMAT = 24;
    public const int SQLITE_RANGE = 25;
    public const int SQLITE_NOTADB = 26;
    public const int SQLITE_NOTICE = 27;
    public const int SQLITE_WARNING = 28;
    /// <summary>
    /// Outcomes of sqlite3_step, not failures. They lie outside ErrorMessage, so step results need
    /// their own switch instead of a comparison with SQLITE_OK.
    /// </summary>
    public const int SQLITE_ROW = 100;
    public const int SQLITE_DONE = 101;

    /// <summary>
    /// Storage classes returned by sqlite3_column_type; they overlap the result codes in number, so
    /// the two sets must not be mixed.
    /// </summary>
    public const int SQLITE_INTEGER = 1;
    public const int SQLITE_FLOAT = 2;
    public const int SQLITE_TEXT = 3;
    public const int SQLITE_BLOB = 4;
    public const int SQLITE_NULL = 5;

    /// <summary>
    /// Bit flags joined with |. An open needs read-only, read-write, or read-write with create, the
    /// last being 0x2 | 0x4 = 0x6.
    /// </summary>
    public const int SQLITE_OPEN_READONLY = 0x1;
    public const int SQLITE_OPEN_READWRITE = 0x2;
    public const int SQLITE_OPEN_CREATE = 0x4;
    public const int SQLITE_OPEN_URI = 0x40;
    public const int SQLITE_OPEN_MEMORY = 0x80;
    public const int SQLITE_OPEN_NOMUTEX = 0x8000;
    public const int SQLITE_OPEN_FULLMUTEX = 0x10000;
    public const int SQLITE_OPEN_SHAREDCACHE = 0x20000;
    public const int SQLITE_OPEN_PRIVATECACHE = 0x40000;

    /// <summary>Bound data stays owned by the caller until the statement is done with it.</summary>
    public static readonly IntPtr SQLITE_STATIC = IntPtr.Zero;

    /// <summary>The library copies bound data at once.</summary>
    public static readonly IntPtr SQLITE_TRANSIENT = new(-1);

    /// <summary>The message of each primary result code, indexed by the code.</summary>
    public static readonly ImmutableArray<string> ErrorMessage =
    [
        "Successful result",
        "SQL error or missing database",
        "Internal logic error in SQLite",
        "Access permission denied",
        "Callback routine requested an abort",
        "The database file is locked",
        "A table in the database is locked",
        "A malloc() failed",
        "Attempt to write a readonly database",
        "Operation terminated by sqlite3_interrupt(",
        "Some kind of disk I/O error occurred",
        "The database disk image is malformed",
        "Unknown opcode in sqlite3_file_control()",
        "Insertion failed because database is full",
        "Unable to open the database file",
        "Database lock protocol error",
        "Database is empty",
        "The database schema changed",
        "String or BLOB exceeds size limit",
        "Abort due to constraint violation",
        "Data type mismatch",
        "Library used incorrectly",
        "Uses OS features not supported on host",
        "Authorization denied",
        "Auxiliary database format error",
        "2nd parameter to sqlite3_bind out of range",
        "File opened that is not a database file",
        "Notifications from sqlite3_log()",
        "Warnings from sqlite3_log()",
    ];

    // The resolver must be in place before the first native call binds the library name.
    static SQLite() => SqlCipherLibrary.EnsureResolver();

    /// <summary>
    /// The file name carries no length, so it must end in a zero byte.
    /// </summary>
    [DllImport(Dllimport)]
    public static extern int sqlite3_open(byte[] filename, out IntPtr db);

    /// <summary>
    /// A null zVfs is passed as a null pointer, which selects the default VFS.
    /// </summary>
    [DllImport(Dllimport)]
    public static extern int sqlite3_open_v2(byte[] filename, out IntPtr db, int flags, byte[]? zVfs);

    /// <summary>
    /// With unfinalised statements this returns SQLITE_BUSY and the connection stays open, so
    /// finalise them first.
    /// </summary>
    [DllImport(Dllimport)]
    public static extern int sqlite3_close(IntPtr db);

    /// <summary>
    /// The SQL must end in a zero byte. It may hold several statements, and with a zero callback
    /// their rows are dropped.
    /// </summary>
    [DllImport(Dllimport)]
    public static extern int sqlite3_exec(IntPtr db, byte[] sql, IntPtr callback, IntPtr callbackArg, out IntPtr errmsg);

    /// <summary>Releases memory the library allocated, such as the error text of <see cref="sqlite3_exec"/>.</summary>
    [DllImport(Dllimport)]
    public static extern void sqlite3_free(IntPtr memory);

    /// <summary>
    /// nBytes bounds the read, so the SQL needs no zero byte at its end. Only the first statement
    /// is compiled; blank or comment-only SQL succeeds with a zero stmt.
    /// </summary>
    [DllImport(Dllimport)]
    public static extern int sqlite3_prepare_v2(IntPtr db, byte[] sql, int nBytes, out IntPtr stmt, out IntPtr tail);

    [DllImport(Dllimport)]
    public static extern int sqlite3_step(IntPtr stmt);

    /// <summary>
    /// Makes the statement ready to step again but keeps its bindings. The result repeats the error
    /// of the last step, if that failed.
    /// </summary>
    [DllImport(Dllimport)]
    public static extern int sqlite3_reset(IntPtr stmt);

    /// <summary>
    /// Sets the parameters back to NULL, which sqlite3_reset does not do.
    /// </summary>
    [DllImport(Dllimport)]
    public static extern int sqlite3_clear_bindings(IntPtr stmt);

    [DllImport(Dllimport)]
    public static extern int sqlite3_errcode(IntPtr db);

    [DllImport(Dllimport)]
    public static extern int sqlite3_extended_errcode(IntPtr db);

    [DllImport(Dllimport)]
    public static extern int sqlite3_changes(IntPtr db);

    /// <summary>
    /// Accepts a zero handle as a no-op. The handle must not be used afterwards.
    /// </summary>
    [DllImport(Dllimport)]
    public static extern int sqlite3_finalize(IntPtr stmt);

    /// <summary>
    /// Returned as a pointer, not a string, because the library owns the text and the marshaller
    /// would try to free it.
    /// </summary>
    [DllImport(Dllimport)]
    public static extern IntPtr sqlite3_errmsg(IntPtr db);

    [DllImport(Dllimport)]
    public static extern int sqlite3_column_count(IntPtr stmt);

    [DllImport(Dllimport)]
    public static extern IntPtr sqlite3_column_name(IntPtr stmt, int index);

    /// <summary>
    /// Ask before reading the value: a read that converts it leaves the reported type undefined.
    /// </summary>
    [DllImport(Dllimport)]
    public static extern int sqlite3_column_type(IntPtr stmt, int index);

    /// <summary>
    /// Keeps only the low 32 bits of a larger integer: 4294967297 reads as 1.
    /// </summary>
    [DllImport(Dllimport)]
    public static extern int sqlite3_column_int(IntPtr stmt, int index);

    [DllImport(Dllimport)]
    public static extern long sqlite3_column_int64(IntPtr stmt, int index);

    /// <summary>
    /// The pointer is zero for NULL and holds only until the next step, reset, finalise or
    /// conversion of this column, so copy the text at once.
    /// </summary>
    [DllImport(Dllimport)]
    public static extern IntPtr sqlite3_column_text(IntPtr stmt, int index);

    [DllImport(Dllimport)]
    public static extern double sqlite3_column_double(IntPtr stmt, int index);

    [DllImport(Dllimport)]
    public static extern IntPtr sqlite3_column_blob(IntPtr stmt, int index);

    /// <summary>
    /// Counts bytes, not characters, and leaves out the terminating zero.
    /// </summary>
    [DllImport(Dllimport)]
    public static extern int sqlite3_column_bytes(IntPtr stmt, int index);

    /// <summary>
    /// An index outside the statement's parameters gives SQLITE_RANGE. Binding is allowed before
    /// the first step or after a reset.
    /// </summary>
    [DllImport(Dllimport)]
    public static extern int sqlite3_bind_null(IntPtr stmt, int index);

    [DllImport(Dllimport)]
    public static extern int sqlite3_bind_int(IntPtr stmt, int index, int value);

    [DllImport(Dllimport)]
    public static extern int sqlite3_bind_int64(IntPtr stmt, int index, long value);

    /// <summary>
    /// nBytes is the UTF-8 length, so "é" needs 2. The array is pinned only during the call, which
    /// is why the callers pass SQLITE_TRANSIENT.
    /// </summary>
    [DllImport(Dllimport)]
    public static extern int sqlite3_bind_text(IntPtr stmt, int index, byte[] value, int nBytes, IntPtr destructor);

    [DllImport(Dllimport)]
    public static extern int sqlite3_bind_double(IntPtr stmt, int index, double value);

    [DllImport(Dllimport)]
    public static extern int sqlite3_bind_blob(IntPtr stmt, int index, byte[] value, int nBytes, IntPtr destructor);

    /// <summary>
    /// Call it straight after opening, before the database is read. It does not test the key; a
    /// wrong one shows up at the first read, typically as SQLITE_NOTADB.
    /// </summary>
    [DllImport(Dllimport)]
    public static extern int sqlite3_key(IntPtr db, byte[] key, int keyLength);
}
