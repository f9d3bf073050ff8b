using System.Globalization;

namespace LocalServer.Storage;

internal sealed partial class SqliteGameStore
{
    private sealed partial class Transaction
    {
        public int CountLivesSince(int userId, int liveDifficultyId, int category, long since) =>
            store.Run(
                command => Convert.ToInt32(command.ExecuteScalar(), CultureInfo.InvariantCulture),
                "SELECT COUNT(*) FROM live_play WHERE user_id = $id AND live_difficulty_id = $difficulty AND live_category = $category AND started_at >= $since",
                ("$id", userId),
                ("$difficulty", liveDifficultyId),
                ("$category", category),
                ("$since", since));

        public long SumOverPlayers(string table, long key, string field) =>
            store.Run(
                command => Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture),
                "SELECT COALESCE(SUM(json_extract(body, $path)), 0) FROM player_row WHERE table_key = $table AND row_key = $key",
                ("$path", "$." + field),
                ("$table", table),
                ("$key", key));
    }
}
