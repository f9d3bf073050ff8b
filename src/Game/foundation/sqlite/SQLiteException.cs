using System.Globalization;

namespace Mirrane.Sqlite;

/// <summary>A failure reported by the native library, or a value this layer cannot convert.</summary>
public class SQLiteException : Exception
{
    public SQLiteException(string message)
        : base(message)
    {
    }

    /// <summary>The exception for a native result code: the code's message, or "SQLITE_ERROR:" and the code.</summary>
    public static SQLiteException Create(int err) =>
        new(err >= 0 && err < SQLite.ErrorMessage.Length
            ? SQLite.ErrorMessage[err]
            : "SQLITE_ERROR:" + err.ToString(CultureInfo.InvariantCulture));
}
