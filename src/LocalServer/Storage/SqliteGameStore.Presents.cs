/*
 * Keeps the presents waiting for each player, from AddPresent until RemovePresent deletes them.
 * The shared conditions decide which rows count: listing and counting use the same one, so they
 * agree for the same moment, while FindPresent also returns expired presents. Expiry only hides a
 * row from those two and does not delete it.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace LocalServer.Storage;

internal sealed partial class SqliteGameStore
{
    /// <summary>
    /// The content columns allow NULL because older databases gain them through AddLaterColumns,
    /// where existing rows have no value to put in them.
    /// </summary>
    private const string PresentSchema = """
        CREATE TABLE IF NOT EXISTS present (
            present_id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id INTEGER NOT NULL,
            expired_at INTEGER NULL,
            item_type INTEGER NULL,
            item_id INTEGER NULL,
            item_grade INTEGER NULL,
            amount INTEGER NULL,
            route_type INTEGER NULL,
            param_server TEXT NULL,
            param_client TEXT NULL,
            posted_at INTEGER NULL
        );
        CREATE INDEX IF NOT EXISTS present_user ON present (user_id);
        """;

    /// <summary>
    /// ReadPresents reads these by position, so a change of order here must be made there too.
    /// </summary>
    private const string PresentColumns = "present_id, item_type, item_id, item_grade, amount, route_type, param_server, param_client, posted_at, expired_at";

    // A row without an item type was stored before presents kept what they give: nothing could be received from it.
    private const string HeldPresentCondition = "user_id = $id AND item_type IS NOT NULL";

    /// <summary>
    /// No expiry means the present waits indefinitely. The end is exclusive: a present expiring at
    /// 1000 is listed at 999 and gone at 1000.
    /// </summary>
    private const string WaitingCondition = HeldPresentCondition + " AND (expired_at IS NULL OR expired_at > $now)";

    private sealed partial class Transaction
    {
        public void AddPresent(int userId, StoredPresent present) =>
            Run(
                command => command.ExecuteNonQuery(),
                """
                INSERT INTO present (user_id, item_type, item_id, item_grade, amount, route_type, param_server, param_client, posted_at, expired_at)
                VALUES ($id, $type, $item, $grade, $amount, $route, $server, $client, $posted, $expired)
                """,
                ("$id", userId),
                ("$type", present.ItemType),
                ("$item", OrNull(present.ItemId)),
                ("$grade", OrNull(present.Grade)),
                ("$amount", present.Amount),
                ("$route", present.RouteType),
                ("$server", (object?)present.ParamServer ?? DBNull.Value),
                ("$client", (object?)present.ParamClient ?? DBNull.Value),
                ("$posted", present.PostedAt),
                ("$expired", OrNull(present.ExpiredAt)));

        public int CountPresents(int userId, long now) =>
            Run(
                command => Convert.ToInt32(command.ExecuteScalar(), CultureInfo.InvariantCulture),
                $"SELECT COUNT(*) FROM present WHERE {WaitingCondition}",
                ("$id", userId),
                ("$now", now));

        /// <summary>
        /// Ids only grow, so ordering by them lists presents in the order they were added.
        /// </summary>
        public IReadOnlyList<HeldPresent> ListPresents(int userId, long now) =>
            Run(ReadPresents, $"SELECT {PresentColumns} FROM present WHERE {WaitingCondition} ORDER BY present_id", ("$id", userId), ("$now", now));

        /// <summary>
        /// Takes no time, so a caller that cares about expiry must check the ExpiredAt of the
        /// result. The id is the primary key, so the list holds one present or none; another
        /// player's present gives null.
        /// </summary>
        public HeldPresent? FindPresent(int userId, int presentId) =>
            Run(ReadPresents, $"SELECT {PresentColumns} FROM present WHERE {HeldPresentCondition} AND present_id = $present", ("$id", userId), ("$present", presentId)) is [var held] ? held : null;

        /// <summary>
        /// Naming the player as well as the id keeps one player from removing another's present. A
        /// missing row is no error.
        /// </summary>
        public void RemovePresent(int userId, int presentId) =>
            Run(command => command.ExecuteNonQuery(), "DELETE FROM present WHERE user_id = $id AND present_id = $present", ("$id", userId), ("$present", presentId));

        /// <summary>
        /// A parameter needs DBNull to store NULL, as a plain null counts as a value not set.
        /// </summary>
        private static object OrNull<T>(T? value)
            where T : struct => value is { } some ? some : DBNull.Value;

        private static int? IntOrNull(SqliteDataReader reader, int column) => reader.IsDBNull(column) ? null : reader.GetInt32(column);

        /// <summary>
        /// Callers must select PresentColumns and filter on item_type. Amount, route and posting
        /// time are read without a null check, which holds because AddPresent writes them together
        /// with the item type.
        /// </summary>
        private static List<HeldPresent> ReadPresents(SqliteCommand command)
        {
            var list = new List<HeldPresent>();
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                list.Add(new HeldPresent(
                    reader.GetInt32(0),
                    new StoredPresent(
                        reader.GetInt32(1),
                        IntOrNull(reader, 2),
                        IntOrNull(reader, 3),
                        reader.GetInt32(4),
                        reader.GetInt32(5),
                        reader.IsDBNull(6) ? null : reader.GetString(6),
                        reader.IsDBNull(7) ? null : reader.GetString(7),
                        reader.GetInt64(8),
                        reader.IsDBNull(9) ? null : reader.GetInt64(9))));
            }

            return list;
        }
    }
}
