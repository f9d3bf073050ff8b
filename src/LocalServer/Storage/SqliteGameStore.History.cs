/*
 * Stores a player's history entries and pages through them, and offers the same kind of paging
 * over the currency movements that RecordMovement writes. Each listing has a counting method with
 * the same filter, so a caller can work out how many pages there are. Listings run newest first
 * and start at an inclusive earliest time.
 */
using System.Globalization;

namespace LocalServer.Storage;

internal sealed partial class SqliteGameStore
{
    /// <summary>
    /// The index follows the queries: equality on player and type, then a range and order on
    /// created_at.
    /// </summary>
    private const string HistorySchema = """
        CREATE TABLE IF NOT EXISTS history_entry (
            entry_id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id INTEGER NOT NULL,
            history_type INTEGER NOT NULL,
            detail TEXT NOT NULL,
            card_master_id INTEGER NULL,
            reason INTEGER NULL,
            gacha_name TEXT NULL,
            created_at INTEGER NOT NULL
        );
        CREATE INDEX IF NOT EXISTS history_entry_user ON history_entry (user_id, history_type, created_at);
        """;

    // Spendings are stored as negative amounts, gains as positive ones; a zero movement is never written.
    private const string MovementSide = "user_id = $id AND item_type = $type AND item_id = 0 AND moved_at >= $since AND ((amount > 0) = $gained)";

    private sealed partial class Transaction
    {
        /// <summary>
        /// The optional fields are turned into DBNull because a parameter with a null value cannot
        /// be bound; Histories turns them back into null.
        /// </summary>
        public void RecordHistory(int userId, HistoryEntry entry) =>
            Run(
                command => command.ExecuteNonQuery(),
                "INSERT INTO history_entry (user_id, history_type, detail, card_master_id, reason, gacha_name, created_at) VALUES ($id, $type, $detail, $card, $reason, $gacha, $at)",
                ("$id", userId),
                ("$type", entry.HistoryType),
                ("$detail", entry.Detail),
                ("$card", (object?)entry.CardMasterId ?? DBNull.Value),
                ("$reason", (object?)entry.Reason ?? DBNull.Value),
                ("$gacha", (object?)entry.GachaName ?? DBNull.Value),
                ("$at", entry.CreatedAt));

        /// <summary>
        /// Skip and take count rows: skip 20 with take 10 returns the 21st to 30th newest. The
        /// entry_id breaks ties between entries of the same second, so their order stays fixed from
        /// page to page.
        /// </summary>
        public IReadOnlyList<HistoryEntry> Histories(int userId, int historyType, long since, int skip, int take) =>
            Run(
                command =>
                {
                    using var reader = command.ExecuteReader();
                    var entries = new List<HistoryEntry>();
                    while (reader.Read())
                    {
                        // Columns are read by position, so the SELECT list and these indexes must
                        // change together; the type comes from the argument, as the filter already
                        // fixes it.
                        entries.Add(new HistoryEntry(
                            historyType,
                            reader.GetString(0),
                            reader.IsDBNull(1) ? null : reader.GetInt32(1),
                            reader.IsDBNull(2) ? null : reader.GetInt32(2),
                            reader.IsDBNull(3) ? null : reader.GetString(3),
                            reader.GetInt64(4)));
                    }
                    return entries;
                },
                "SELECT detail, card_master_id, reason, gacha_name, created_at FROM history_entry WHERE user_id = $id AND history_type = $type AND created_at >= $since ORDER BY created_at DESC, entry_id DESC LIMIT $take OFFSET $skip",
                ("$id", userId),
                ("$type", historyType),
                ("$since", since),
                ("$take", take),
                ("$skip", skip));

        /// <summary>
        /// Keep these conditions equal to those of Histories, or the total will not fit its pages.
        /// </summary>
        public int CountHistories(int userId, int historyType, long since) =>
            Run(
                command => Convert.ToInt32(command.ExecuteScalar(), CultureInfo.InvariantCulture),
                "SELECT COUNT(*) FROM history_entry WHERE user_id = $id AND history_type = $type AND created_at >= $since",
                ("$id", userId),
                ("$type", historyType),
                ("$since", since));

        /// <summary>
        /// Covers movements stored under item id 0, hence the null item id in the results. Amounts
        /// keep their sign, so spendings come back negative.
        /// </summary>
        public IReadOnlyList<CurrencyMovement> MovementsSince(int userId, int itemType, bool gained, long since, int skip, int take) =>
            Run(
                command =>
                {
                    using var reader = command.ExecuteReader();
                    var movements = new List<CurrencyMovement>();
                    while (reader.Read())
                        movements.Add(new CurrencyMovement(itemType, null, reader.GetString(0), reader.GetInt64(1), reader.GetInt64(2)));
                    return movements;
                },
                $"SELECT label, amount, moved_at FROM currency_movement WHERE {MovementSide} ORDER BY moved_at DESC, movement_id DESC LIMIT $take OFFSET $skip",
                ("$id", userId),
                ("$type", itemType),
                ("$since", since),
                ("$gained", gained),
                ("$take", take),
                ("$skip", skip));

        /// <summary>
        /// Takes no skip or take: it counts the whole filtered side, zero when nothing matches.
        /// </summary>
        public int CountMovementsSince(int userId, int itemType, bool gained, long since) =>
            Run(
                command => Convert.ToInt32(command.ExecuteScalar(), CultureInfo.InvariantCulture),
                $"SELECT COUNT(*) FROM currency_movement WHERE {MovementSide}",
                ("$id", userId),
                ("$type", itemType),
                ("$since", since),
                ("$gained", gained));
    }
}
