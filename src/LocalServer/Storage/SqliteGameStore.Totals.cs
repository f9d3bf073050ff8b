using System.Globalization;

namespace LocalServer.Storage;

internal sealed partial class SqliteGameStore
{
    private const string TotalSchema = """
        CREATE TABLE IF NOT EXISTS player_total (
            table_key TEXT NOT NULL,
            row_key INTEGER NOT NULL,
            total INTEGER NOT NULL,
            PRIMARY KEY (table_key, row_key)
        ) WITHOUT ROWID;
        """;

    /// <summary>
    /// Gives the file the triggers that keep each summed field's totals with its rows, in the statement that changes
    /// a row, whoever runs it. A field whose triggers the file lacked (a store made before them) has its totals built
    /// from the rows once, in the transaction that adds them.
    /// </summary>
    private void KeepTotals() => RunTransaction(_writer, "BEGIN IMMEDIATE", _ =>
    {
        Run(command => command.ExecuteNonQuery(), TotalSchema);
        foreach (var field in SummedField.All.Where(field => !HasTriggers(field)))
        {
            Run(command => command.ExecuteNonQuery(), TriggersOf(field));
            Run(
                command => command.ExecuteNonQuery(),
                "DELETE FROM player_total WHERE table_key = $table; "
                    + "INSERT INTO player_total (table_key, row_key, total) "
                    + "SELECT $table, row_key, SUM(COALESCE(json_extract(body, $path), 0)) FROM player_row WHERE table_key = $table GROUP BY row_key",
                ("$table", field.Table),
                ("$path", PathOf(field)));
        }

        return 0;
    });

    private bool HasTriggers(SummedField field) =>
        Run(
            command => Convert.ToInt32(command.ExecuteScalar(), CultureInfo.InvariantCulture),
            "SELECT COUNT(*) FROM sqlite_master WHERE type = 'trigger' AND name IN ($added, $dropped, $changed)",
            ("$added", TriggerName(field, "added")),
            ("$dropped", TriggerName(field, "dropped")),
            ("$changed", TriggerName(field, "changed"))) == 3;

    /// <summary>A row added counts its value, a row dropped takes it away, a row changed does both; every other table is passed over.</summary>
    private static string TriggersOf(SummedField field)
    {
        var table = $"'{field.Table}'";
        return $"""
            DROP TRIGGER IF EXISTS {TriggerName(field, "added")};
            DROP TRIGGER IF EXISTS {TriggerName(field, "dropped")};
            DROP TRIGGER IF EXISTS {TriggerName(field, "changed")};
            CREATE TRIGGER {TriggerName(field, "added")} AFTER INSERT ON player_row WHEN new.table_key = {table}
            BEGIN
                {Move(field, "new", "+")}
            END;
            CREATE TRIGGER {TriggerName(field, "dropped")} AFTER DELETE ON player_row WHEN old.table_key = {table}
            BEGIN
                {Move(field, "old", "-")}
            END;
            CREATE TRIGGER {TriggerName(field, "changed")} AFTER UPDATE ON player_row WHEN old.table_key = {table} OR new.table_key = {table}
            BEGIN
                {Move(field, "old", "-")}
                {Move(field, "new", "+")}
            END;
            """;
    }

    /// <summary>Adds (+) or takes away (-) the value of the old or new row to its key's total, when that row is of the field's table.</summary>
    // The WHERE clause is required before ON CONFLICT in an INSERT ... SELECT, and passes over a row of another table.
    private static string Move(SummedField field, string row, string sign) =>
        $"INSERT INTO player_total (table_key, row_key, total) SELECT {row}.table_key, {row}.row_key, {sign}COALESCE(json_extract({row}.body, '{PathOf(field)}'), 0) "
            + $"WHERE {row}.table_key = '{field.Table}' ON CONFLICT (table_key, row_key) DO UPDATE SET total = total + excluded.total;";

    private static string TriggerName(SummedField field, string change) => $"total_{field.Table}_{field.Field}_{change}";

    private static string PathOf(SummedField field) => "$." + field.Field;
}
