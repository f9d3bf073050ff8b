using System.Text.Json.Nodes;
using LocalServer;
using Microsoft.Data.Sqlite;

namespace Game.Tests.Desktop;

/// <summary>What a window road's local server keeps, read from the database in its folder while it runs.</summary>
internal static class ServerRows
{
    /// <summary>The database in the server's folder, read only.</summary>
    public static SqliteConnection Open(string serverDirectory)
    {
        var database = new SqliteConnection($"Data Source={Path.Combine(serverDirectory, LocalGameServer.DatabaseFileName)};Mode=ReadOnly;Pooling=False");
        database.Open();
        return database;
    }

    /// <summary>The player's status row as the server keeps it.</summary>
    public static JsonNode Status(SqliteConnection database, int userId)
    {
        ArgumentNullException.ThrowIfNull(database);
        using var status = database.CreateCommand();
        status.CommandText = "SELECT body FROM player_row WHERE user_id = $user AND table_key = 'user_status'";
        status.Parameters.AddWithValue("$user", userId);
        return JsonNode.Parse((string)status.ExecuteScalar()!)!;
    }

    /// <summary>The player's status row as the server keeps it, from the database in the server's folder.</summary>
    public static JsonNode Status(string serverDirectory, int userId)
    {
        using var database = Open(serverDirectory);
        return Status(database, userId);
    }
}
