using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>
/// The reads of the weekly or monthly mission table, whose reader names the table and its mission kind column and
/// makes its own row type from the kind's integer value.
/// </summary>
internal sealed class ScheduledMissionTable<TRow>(string table, string missionKind, Func<int, int, int, int, long, long, string?, ItemType, int?, int?, int, string?, TRow> create)
    where TRow : ScheduledMissionRow
{
    private readonly string _columns = $"SELECT id, {missionKind}, condition, display_priority, start_at, end_at, title, reward_item_type, reward_item_id, reward_item_grade, reward_item_amount, progress_rate_name FROM {table} ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public TRow? Get(int id) => MasterQuery.Get(_columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public IEnumerable<TRow> Select(string cond, object?[] param) => MasterQuery.Select(_columns + cond, param, Read);

    private TRow Read(IntPtr stmt) => create(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnInt(stmt, 3),
        SqliteQuery.ColumnLong(stmt, 4),
        SqliteQuery.ColumnLong(stmt, 5),
        SqliteQuery.ColumnDicText(stmt, 6),
        (ItemType)SqliteQuery.ColumnInt(stmt, 7),
        SqliteQuery.ColumnNullableInt(stmt, 8),
        SqliteQuery.ColumnNullableInt(stmt, 9),
        SqliteQuery.ColumnInt(stmt, 10),
        SqliteQuery.ColumnDicText(stmt, 11));
}
