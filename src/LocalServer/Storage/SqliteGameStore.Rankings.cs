/*
 * Reads one table and key across all players, for work that compares them with each other. Rows
 * come in user id order, so the result is the same on each run over the same data.
 */
using System.Text.Json.Nodes;

namespace LocalServer.Storage;

internal sealed partial class SqliteGameStore
{
    private sealed partial class Transaction
    {
        public IReadOnlyList<(int UserId, JsonObject Row)> RowsOverPlayers(string table, long key) =>
            Run(
                command =>
                {
                    // The rows are copied into a list before the reader closes. A body that is not
                    // a JSON object makes ParseRow throw, which ends the whole transaction.
                    using var reader = command.ExecuteReader();
                    var rows = new List<(int, JsonObject)>();
                    while (reader.Read())
                        rows.Add((reader.GetInt32(0), ParseRow(reader.GetString(1))));
                    return rows;
                },
                "SELECT user_id, body FROM player_row WHERE table_key = $table AND row_key = $key ORDER BY user_id",
                ("$table", table),
                ("$key", key));
    }
}
