using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The reads of one clear-reward table, whose reader names the table and makes its own row type.</summary>
internal sealed class ClearRewardTable<TRow>(string table, Func<int, int, LiveScoreRank, int, ItemType, int?, int?, int, TRow> create)
    where TRow : ClearRewardRow
{
    private readonly string _columns = $"SELECT unique_id, clear_reward_id, type, display_priority, item_type, item_id, item_grade, item_amount FROM {table} ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public TRow? Get(int clear_reward_id, LiveScoreRank type, int display_priority) =>
        MasterQuery.Get(_columns + "WHERE clear_reward_id = ? AND type = ? AND display_priority = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, clear_reward_id);
            Sqlite.BindInt(stmt, 2, (int)type);
            Sqlite.BindInt(stmt, 3, display_priority);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public IEnumerable<TRow> Select(string cond, object?[] param) => MasterQuery.Select(_columns + cond, param, Read);

    private TRow Read(IntPtr stmt) => create(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        (LiveScoreRank)SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnInt(stmt, 3),
        (ItemType)SqliteQuery.ColumnInt(stmt, 4),
        SqliteQuery.ColumnNullableInt(stmt, 5),
        SqliteQuery.ColumnNullableInt(stmt, 6),
        SqliteQuery.ColumnInt(stmt, 7));
}
