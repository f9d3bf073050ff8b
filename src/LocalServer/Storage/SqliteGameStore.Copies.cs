using System.Collections.Immutable;

namespace LocalServer.Storage;

internal sealed partial class SqliteGameStore
{
    /// <summary>The tables of a player's own state that a copy takes, each with the id column a copied line gets anew (if any).</summary>
    private static readonly ImmutableArray<(string Table, string? OwnId)> CopiedTables =
    [
        ("player_row", null), ("live_play", "transaction_id"), ("subscription_lp", null), ("present", "present_id"),
        ("currency_movement", "movement_id"), ("history_entry", "entry_id"),
    ];

    /// <summary>One statement per copied table that copies the lines of player $from to player $to, over the columns the file has.</summary>
    private ImmutableArray<string> CopyStatements() =>
    [
        .. CopiedTables.Select(copied =>
        {
            var columns = string.Join(", ", Run(
                command =>
                {
                    var names = new List<string>();
                    using var reader = command.ExecuteReader();
                    while (reader.Read())
                        names.Add(reader.GetString(0));
                    return names;
                },
                "SELECT name FROM pragma_table_info($table) WHERE name <> 'user_id' AND name IS NOT $own ORDER BY cid",
                ("$table", copied.Table),
                ("$own", (object?)copied.OwnId ?? DBNull.Value)));
            // The table names are this class's own constants, never outside text.
            return $"INSERT INTO {copied.Table} (user_id, {columns}) SELECT $to, {columns} FROM {copied.Table} WHERE user_id = $from";
        }),
    ];

    private sealed partial class Transaction
    {
        public int CopyPlayer(int userId)
        {
            var password = FindPlayer(userId)?.Password ?? throw new ArgumentException($"No player has the user id {userId}.", nameof(userId));
            var copy = CreatePlayer(password);
            foreach (var statement in store._copyStatements)
                Run(command => command.ExecuteNonQuery(), statement, ("$from", userId), ("$to", copy));
            return copy;
        }
    }
}
