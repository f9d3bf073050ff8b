using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The items that a number of cleared map missions earns (<c>m_event_map_mission_reward_item</c>).</summary>
public static class EventMapMissionRewardItemMaster
{
    private const string Columns = "SELECT event_map_id, clear_count, reward_no, item_type, item_id, item_grade, item_amount FROM m_event_map_mission_reward_item ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int event_map_id, int clear_count, int reward_no) =>
        MasterQuery.Get(Columns + "WHERE event_map_id = ? AND clear_count = ? AND reward_no = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, event_map_id);
            Sqlite.BindInt(stmt, 2, clear_count);
            Sqlite.BindInt(stmt, 3, reward_no);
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

    /// <summary>A row of <c>m_event_map_mission_reward_item</c>.</summary>
    public sealed class Row(int eventMapId, int clearCount, int rewardNo, ItemType itemType, int? itemId, int? itemGrade, int itemAmount)
    {
        public int EventMapId { get; } = eventMapId;

        public int ClearCount { get; } = clearCount;

        public int RewardNo { get; } = rewardNo;

        public ItemType ItemType { get; } = itemType;

        public int? ItemId { get; } = itemId;

        public int? ItemGrade { get; } = itemGrade;

        public int ItemAmount { get; } = itemAmount;
    }
}
