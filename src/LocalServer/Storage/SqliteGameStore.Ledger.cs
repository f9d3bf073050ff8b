/*
 * Keeps a ledger of currency movements: RecordMovement appends a row and Movements returns the
 * latest ones of a single currency. Both map a missing item id to 0 in the same way, which is what
 * lets a movement written without one be found again.
 */
namespace LocalServer.Storage;

internal sealed partial class SqliteGameStore
{
    // A currency without kinds is kept under item id 0, so one index serves every lookup.
    private const string LedgerSchema = """
        CREATE TABLE IF NOT EXISTS currency_movement (
            movement_id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id INTEGER NOT NULL,
            item_type INTEGER NOT NULL,
            item_id INTEGER NOT NULL,
            label TEXT NOT NULL,
            amount INTEGER NOT NULL,
            moved_at INTEGER NOT NULL
        );
        CREATE INDEX IF NOT EXISTS currency_movement_user ON currency_movement (user_id, item_type, item_id, movement_id);
        """;

    private sealed partial class Transaction
    {
        /// <summary>
        /// The amount is stored with the sign it arrives with, and the history queries tell gains
        /// from spendings by that sign.
        /// </summary>
        public void RecordMovement(int userId, CurrencyMovement movement) =>
            Run(
                command => command.ExecuteNonQuery(),
                "INSERT INTO currency_movement (user_id, item_type, item_id, label, amount, moved_at) VALUES ($id, $type, $item, $label, $amount, $at)",
                ("$id", userId),
                ("$type", movement.ItemType),
                ("$item", movement.ItemId ?? 0),
                ("$label", movement.Label),
                ("$amount", movement.Amount),
                ("$at", movement.MovedAt));

        /// <summary>
        /// Newest means last recorded: the order is by movement_id, which rises with each insert,
        /// and not by moved_at. The index ends in movement_id, so it serves filter and order
        /// together.
        /// </summary>
        public IReadOnlyList<CurrencyMovement> Movements(int userId, int itemType, int? itemId, int limit) =>
            Run(
                command =>
                {
                    using var reader = command.ExecuteReader();
                    var movements = new List<CurrencyMovement>();
                    // The results carry the item id as asked for, so a null stays null although
                    // the rows hold 0.
                    while (reader.Read())
                        movements.Add(new CurrencyMovement(itemType, itemId, reader.GetString(0), reader.GetInt64(1), reader.GetInt64(2)));
                    return movements;
                },
                "SELECT label, amount, moved_at FROM currency_movement WHERE user_id = $id AND item_type = $type AND item_id = $item ORDER BY movement_id DESC LIMIT $limit",
                ("$id", userId),
                ("$type", itemType),
                ("$item", itemId ?? 0),
                ("$limit", limit));
    }
}
