/*
 * Gives a test its own database file and keeps each connection opened through it, so that one
 * Dispose can close them and then remove the folder.
 */
using Mirrane.Sqlite;

namespace Game.Tests.Foundation.Sqlite;

/// <summary>A database file in a fresh temporary folder, deleted with the folder.</summary>
internal sealed class TempDatabase : IDisposable
{
    public const string RawKey = "x'2DD29CA851E7B56E4697B0E1F08507293D761A05CE4D1B628663F411A8086D99'";
    public const int ReadWriteCreate = SQLite.SQLITE_OPEN_READWRITE | SQLite.SQLITE_OPEN_CREATE;

    private readonly string _folder = Directory.CreateTempSubdirectory("sqlite-tests-").FullName;
    private readonly List<SQLiteDB> _open = [];

    public string Path => System.IO.Path.Combine(_folder, "test.db");

    public SQLiteDB Open(string? key = null, int flags = ReadWriteCreate)
    {
        var db = new SQLiteDB();
        // Registered before opening, so Dispose also closes a connection whose Open or Key threw.
        _open.Add(db);
        db.Open(Path, flags, null);
        db.Key(key);
        return db;
    }

    public void Dispose()
    {
        foreach (var db in _open)
        {
            // Connections close before the folder goes, since Windows refuses to delete a file
            // still open.
            db.Close();
        }

        Directory.Delete(_folder, true);
    }
}
