using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The items that a map event's points earn, one per point count (<c>m_event_map_point_reward_item</c>).</summary>
public static class EventMapPointRewardItemMaster
{
    private const string Columns = "SELECT id, event_map_id, point_count, item_type, item_id, item_grade, item_amount FROM m_event_map_point_reward_item ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int event_map_id, int point_count) =>
        MasterQuery.Get(Columns + "WHERE event_map_id = ? AND point_count = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, event_map_id);
            Sqlite.BindInt(stmt, 2, point_count);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        (ItemType)SqliteQuery.ColumnInt(stmt, 3),
        SqliteQuery.ColumnNullableInt(stmt, 4),
        SqliteQuery.ColumnNullableInt(stmt, 5),
        SqliteQuery.ColumnInt(stmt, 6));

    /// <summary>A row of <c>m_event_map_point_reward_item</c>.</summary>
    public sealed class Row(int id, int eventMapId, int pointCount, ItemType itemType, int? itemId, int? itemGrade, int itemAmount)
    {
        public int Id { get; } = id;

        public int EventMapId { get; } = eventMapId;

        public int PointCount { get; } = pointCount;

        public ItemType ItemType { get; } = itemType;

        public int? ItemId { get; } = itemId;

        public int? ItemGrade { get; } = itemGrade;

        public int ItemAmount { get; } = itemAmount;
    }
}
