using Mirrane.Sqlite;

namespace ContentBuilder.Master;

/// <summary>Writes SQLCipher files in the format the client opens: a raw key and the version 3 file format.</summary>
public static class EncryptedDatabase
{
    /// <summary>
    /// Creates the file anew with the schema, then lets fill insert the rows in one transaction; the key is the raw
    /// form, x' followed by 64 hex digits and '.
    /// </summary>
    public static void Write(string path, string cipherKey, string schema, Action<SQLiteDB> fill)
    {
        ArgumentException.ThrowIfNullOrEmpty(cipherKey);
        ArgumentNullException.ThrowIfNull(fill);
        File.Delete(path);
        var db = new SQLiteDB();
        db.Open(path, SQLite.SQLITE_OPEN_READWRITE | SQLite.SQLITE_OPEN_CREATE, null);
        try
        {
            db.Key(cipherKey);
            db.Execute("PRAGMA cipher_compatibility=3");
            db.Execute(schema);
            db.Execute("BEGIN");
            fill(db);
            db.Execute("COMMIT");
        }
        finally
        {
            db.Close();
        }
    }

    /// <summary>Runs one statement with its parameters.</summary>
    public static void Insert(SQLiteDB db, string sql, params object?[] values)
    {
        ArgumentNullException.ThrowIfNull(db);
        db.QueryRows(sql, values);
    }
}
