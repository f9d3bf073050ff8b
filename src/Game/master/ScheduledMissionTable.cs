namespace Tolvane.DM.Dbapi;

/// <summary>
/// The reads of the weekly or monthly mission table, whose reader names the table and its mission kind column and
/// makes its own row type from the kind's integer value.
/// </summary>
internal sealed class ScheduledMissionTable<TRow>(string table, string missionKind, Func<int, int, int, int, long, long, string?, ItemType, int?, int?, int, string?, TRow> create)
    where TRow : ScheduledMissionRow
{
    private readonly MasterTable<TRow> _table = new($"SELECT id, {missionKind}, condition, display_priority, start_at, end_at, title, reward_item_type, reward_item_id, reward_item_grade, reward_item_amount, progress_rate_name FROM {table} ", "WHERE id = ?", (ref MasterColumns columns) => create(
        columns.Int(), columns.Int(), columns.Int(), columns.Int(), columns.Long(), columns.Long(), columns.DicText(), (ItemType)columns.Int(),
        columns.NullableInt(), columns.NullableInt(), columns.Int(), columns.DicText()));

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public TRow? Get(int id) => _table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public IEnumerable<TRow> Select(string cond, object?[] param) => _table.Select(cond, param);
}
