/*
 * Tracks a player's account deletion from request to removal, as one state row per player. A
 * request stores Pending, a cancellation drops that row again, and completion wipes the player's
 * tables and stores Deleted. The state lives in a table of its own that the wipe leaves alone, so
 * it can still be read once the player row is gone.
 */
using System.Globalization;

namespace LocalServer.Storage;

internal sealed partial class SqliteGameStore
{
    private const string AccountDeletionSchema = """
        CREATE TABLE IF NOT EXISTS account_deletion (
            user_id INTEGER PRIMARY KEY,
            state INTEGER NOT NULL
        );
        """;

    // The tables that hold a player's own data; what other players see of the player goes with them.
    private static readonly string[] PlayerTables = ["player_row", "kept_answer", "live_play", "subscription_lp", "present", "currency_movement", "history_entry", "account_link", "account_authorisation", "player"];

    private sealed partial class Transaction
    {
        /// <summary>
        /// ExecuteScalar gives null when the player has no row, which is read as None.
        /// </summary>
        public AccountDeletion FindAccountDeletion(int userId) =>
            Run(
                command => command.ExecuteScalar() is { } state ? (AccountDeletion)Convert.ToInt32(state, CultureInfo.InvariantCulture) : AccountDeletion.None,
                "SELECT state FROM account_deletion WHERE user_id = $id",
                ("$id", userId));

        public void ApplyAccountDeletion(int userId) => SetDeletion(userId, AccountDeletion.Pending);

        /// <summary>
        /// The state condition keeps a Deleted mark in place; for a player without a pending
        /// request the statement changes nothing.
        /// </summary>
        public void CancelAccountDeletion(int userId) =>
            Run(
                command => command.ExecuteNonQuery(),
                "DELETE FROM account_deletion WHERE user_id = $id AND state = $pending",
                ("$id", userId),
                ("$pending", (int)AccountDeletion.Pending));

        public void CompleteAccountDeletion(int userId)
        {
            // Each listed table needs a user_id column, as the same statement runs on all of them.
            foreach (var table in PlayerTables)
            {
                // The table names are this class's own constants, never outside text.
                Run(command => command.ExecuteNonQuery(), $"DELETE FROM {table} WHERE user_id = $id", ("$id", userId));
            }

            SetDeletion(userId, AccountDeletion.Deleted);
        }

        /// <summary>
        /// Relies on user_id being the primary key: a second call for the same player updates the
        /// state instead of failing.
        /// </summary>
        private void SetDeletion(int userId, AccountDeletion state) =>
            Run(
                command => command.ExecuteNonQuery(),
                "INSERT INTO account_deletion (user_id, state) VALUES ($id, $state) ON CONFLICT (user_id) DO UPDATE SET state = excluded.state",
                ("$id", userId),
                ("$state", (int)state));
    }
}
