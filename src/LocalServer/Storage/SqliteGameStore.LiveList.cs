/*
 * Answers two counting questions without reading more rows than needed: one player's recent plays
 * of a live, and a total over all players.
 */
using System.Globalization;

namespace LocalServer.Storage;

internal sealed partial class SqliteGameStore
{
    private sealed partial class Transaction
    {
        /// <summary>
        /// A play started exactly at since is counted. The filter follows the column order of the
        /// live_play_user index, with the time range last.
        /// </summary>
        public int CountLivesSince(int userId, int liveDifficultyId, int category, long since) =>
            Run(
                command => Convert.ToInt32(command.ExecuteScalar(), CultureInfo.InvariantCulture),
                "SELECT COUNT(*) FROM live_play WHERE user_id = $id AND live_difficulty_id = $difficulty AND live_category = $category AND started_at >= $since",
                ("$id", userId),
                ("$difficulty", liveDifficultyId),
                ("$category", category),
                ("$since", since));

        /// <summary>
        /// Reads the total that the triggers on player_row maintain, rather than adding up rows. A
        /// key with no total yet gives 0.
        /// </summary>
        public long SumOverPlayers(SummedField field, long key) =>
            Run(
                command => Convert.ToInt64(command.ExecuteScalar() ?? 0L, CultureInfo.InvariantCulture),
                "SELECT total FROM player_total WHERE table_key = $table AND row_key = $key",
                ("$table", field.Table),
                ("$key", key));
    }
}
