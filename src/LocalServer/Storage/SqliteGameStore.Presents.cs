using System.Globalization;

namespace LocalServer.Storage;

internal sealed partial class SqliteGameStore
{
    private const string PresentSchema = """
        CREATE TABLE IF NOT EXISTS present (
            present_id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id INTEGER NOT NULL,
            expired_at INTEGER NULL
        );
        CREATE INDEX IF NOT EXISTS present_user ON present (user_id);
        """;

    private sealed partial class Transaction
    {
        public void AddPresent(int userId, long? expiredAt) =>
            Run(
                command => command.ExecuteNonQuery(),
                "INSERT INTO present (user_id, expired_at) VALUES ($id, $expired)",
                ("$id", userId),
                ("$expired", (object?)expiredAt ?? DBNull.Value));

        public int CountPresents(int userId, long now) =>
            Run(
                command => Convert.ToInt32(command.ExecuteScalar(), CultureInfo.InvariantCulture),
                "SELECT COUNT(*) FROM present WHERE user_id = $id AND (expired_at IS NULL OR expired_at > $now)",
                ("$id", userId),
                ("$now", now));
    }
}
