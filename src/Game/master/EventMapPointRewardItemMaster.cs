namespace Tolvane.DM.Dbapi;

/// <summary>The items that a map event's points earn, one per point count (<c>m_event_map_point_reward_item</c>).</summary>
public static class EventMapPointRewardItemMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, event_map_id, point_count, item_type, item_id, item_grade, item_amount FROM m_event_map_point_reward_item ", "WHERE event_map_id = ? AND point_count = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int event_map_id, int point_count) => Table.Get(event_map_id, point_count);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(
        row.Int(), row.Int(), row.Int(), (ItemType)row.Int(), row.NullableInt(), row.NullableInt(), row.Int());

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
