using Microsoft.Data.Sqlite;

namespace LocalServer.Storage;

/// <summary>The server's SQLite database: players and the server's own secrets.</summary>
/// <remarks>
/// Every operation opens its own connection, so request threads never share one. The file is created
/// owner-only: it holds passwords and session keys, which the server needs in the clear to check digests.
/// </remarks>
internal sealed class ServerDatabase
{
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

    private readonly string _connectionString;

    static ServerDatabase()
    {
        // The client opens its encrypted databases through the same process-wide provider.
        SQLitePCL.Batteries_V2.Init();
    }

    public ServerDatabase(string path)
    {
        OwnerOnlyFiles.EnsureFile(path);
        _connectionString = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString();
        using var connection = Open();
        Execute(connection, Schema);
    }

    public string? GetSecret(string name)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM server_secret WHERE name = $name";
        command.Parameters.AddWithValue("$name", name);
        return command.ExecuteScalar() as string;
    }

    public void SetSecret(string name, string value)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT OR REPLACE INTO server_secret (name, value) VALUES ($name, $value)";
        command.Parameters.AddWithValue("$name", name);
        command.Parameters.AddWithValue("$value", value);
        command.ExecuteNonQuery();
    }

    /// <summary>Adds an account and returns its user id.</summary>
    public int CreatePlayer(byte[] password)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT INTO player (password) VALUES ($password) RETURNING user_id";
        command.Parameters.AddWithValue("$password", password);
        return Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    public PlayerRecord? FindPlayer(int userId)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT password, auth_count, session_key FROM player WHERE user_id = $id";
        command.Parameters.AddWithValue("$id", userId);
        using var reader = command.ExecuteReader();
        if (!reader.Read())
            return null;
        var sessionKey = reader.IsDBNull(2) ? null : (byte[])reader.GetValue(2);
        return new PlayerRecord(userId, (byte[])reader.GetValue(0), reader.GetInt32(1), sessionKey);
    }

    /// <summary>
    /// Accepts a login counter above the last one accepted and installs the new session key, in one step,
    /// so two logins racing with the same counter cannot both succeed.
    /// </summary>
    public bool TryStartSession(int userId, int authCount, byte[] sessionKey)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = """
            UPDATE player SET auth_count = $count, session_key = $key
            WHERE user_id = $id AND auth_count < $count
            """;
        command.Parameters.AddWithValue("$id", userId);
        command.Parameters.AddWithValue("$count", authCount);
        command.Parameters.AddWithValue("$key", sessionKey);
        return command.ExecuteNonQuery() == 1;
    }

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        return connection;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
