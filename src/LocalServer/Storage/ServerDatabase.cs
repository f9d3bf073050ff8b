using System.Globalization;
using Microsoft.Data.Sqlite;

namespace LocalServer.Storage;

/// <summary>The server's SQLite database: players and the server's own secrets.</summary>
/// <remarks>
/// One connection serves every request thread in turn, so the statements of concurrent requests queue here instead
/// of meeting "database is locked"; another process on the same file is waited for. The file is created owner-only:
/// it holds passwords and session keys, which the server needs in the clear to check digests.
/// </remarks>
internal sealed class ServerDatabase : IDisposable
{
    private const int BusyTimeoutMilliseconds = 30_000;

    private const string Schema = """
        CREATE TABLE IF NOT EXISTS player (
            user_id INTEGER PRIMARY KEY AUTOINCREMENT,
            password BLOB NOT NULL,
            auth_count INTEGER NOT NULL DEFAULT 0,
            session_key BLOB NULL
        );
        CREATE TABLE IF NOT EXISTS server_secret (
            name TEXT PRIMARY KEY,
            value TEXT NOT NULL
        );
        """;

    private readonly SqliteConnection _connection;
    private readonly Lock _gate = new();

    static ServerDatabase()
    {
        // The client opens its encrypted databases through the same process-wide provider.
        SQLitePCL.Batteries_V2.Init();
    }

    public ServerDatabase(string path)
    {
        OwnerOnlyFiles.EnsureFile(path);
        _connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        _connection.Open();
        Run(command => command.ExecuteNonQuery(), $"PRAGMA busy_timeout = {BusyTimeoutMilliseconds}");
        Run(command => command.ExecuteNonQuery(), Schema);
    }

    public string? GetSecret(string name) =>
        Run(command => command.ExecuteScalar() as string, "SELECT value FROM server_secret WHERE name = $name", ("$name", name));

    public void SetSecret(string name, string value) =>
        Run(command => command.ExecuteNonQuery(), "INSERT OR REPLACE INTO server_secret (name, value) VALUES ($name, $value)", ("$name", name), ("$value", value));

    /// <summary>Adds an account and returns its user id.</summary>
    public int CreatePlayer(byte[] password) =>
        Run(
            command => Convert.ToInt32(command.ExecuteScalar(), CultureInfo.InvariantCulture),
            "INSERT INTO player (password) VALUES ($password) RETURNING user_id",
            ("$password", password));

    public PlayerRecord? FindPlayer(int userId) =>
        Run(
            command =>
            {
                using var reader = command.ExecuteReader();
                if (!reader.Read())
                    return null;
                var sessionKey = reader.IsDBNull(2) ? null : (byte[])reader.GetValue(2);
                return new PlayerRecord(userId, (byte[])reader.GetValue(0), reader.GetInt32(1), sessionKey);
            },
            "SELECT password, auth_count, session_key FROM player WHERE user_id = $id",
            ("$id", userId));

    /// <summary>
    /// Accepts a login counter above the last one accepted and installs the new session key, in one step,
    /// so two logins racing with the same counter cannot both succeed.
    /// </summary>
    public bool TryStartSession(int userId, int authCount, byte[] sessionKey) =>
        Run(
            command => command.ExecuteNonQuery() == 1,
            "UPDATE player SET auth_count = $count, session_key = $key WHERE user_id = $id AND auth_count < $count",
            ("$id", userId),
            ("$count", authCount),
            ("$key", sessionKey));

    public void Dispose()
    {
        lock (_gate)
            _connection.Dispose();
    }

    private T Run<T>(Func<SqliteCommand, T> run, string sql, params (string Name, object Value)[] parameters)
    {
        lock (_gate)
        {
            using var command = _connection.CreateCommand();
            command.CommandText = sql;
            foreach (var (name, value) in parameters)
                command.Parameters.AddWithValue(name, value);
            return run(command);
        }
    }
}
