namespace Tolvane.DM.Dbapi;

/// <summary>The reads of one clear-reward table, whose reader names the table and makes its own row type.</summary>
internal sealed class ClearRewardTable<TRow>(string table, Func<int, int, LiveScoreRank, int, ItemType, int?, int?, int, TRow> create)
    where TRow : ClearRewardRow
{
    private readonly MasterTable<TRow> _table = new($"SELECT unique_id, clear_reward_id, type, display_priority, item_type, item_id, item_grade, item_amount FROM {table} ", "WHERE clear_reward_id = ? AND type = ? AND display_priority = ?", (ref MasterColumns columns) => create(
        columns.Int(), columns.Int(), (LiveScoreRank)columns.Int(), columns.Int(), (ItemType)columns.Int(), columns.NullableInt(),
        columns.NullableInt(), columns.Int()));

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public TRow? Get(int clear_reward_id, LiveScoreRank type, int display_priority) => _table.Get(clear_reward_id, (int)type, display_priority);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public IEnumerable<TRow> Select(string cond, object?[] param) => _table.Select(cond, param);
}
