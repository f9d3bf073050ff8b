using System.Text.Json.Nodes;

namespace LocalServer.Tests;

/// <summary>A player's rows as the server stored them, read from its database file in the test's data folder.</summary>
internal static class StoredPlayerRows
{
    /// <summary>The player's rows the test's fixed condition selects, by table and key.</summary>
    public static List<JsonObject> Where(string dataPath, int userId, string condition)
    {
        using var database = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(dataPath, LocalGameServer.DatabaseFileName)};Pooling=False");
        database.Open();
        using var query = database.CreateCommand();
        query.CommandText = $"SELECT body FROM player_row WHERE user_id = $id AND {condition} ORDER BY table_key, row_key";
        query.Parameters.AddWithValue("$id", userId);
        using var reader = query.ExecuteReader();
        var rows = new List<JsonObject>();
        while (reader.Read())
            rows.Add(JsonNode.Parse(reader.GetString(0))!.AsObject());
        return rows;
    }

    /// <summary>The player's row of the table and key; null when he holds none.</summary>
    public static JsonObject? Find(string dataPath, int userId, string table, long key) =>
        Where(dataPath, userId, $"table_key = '{table}' AND row_key = {key}").SingleOrDefault();
}
