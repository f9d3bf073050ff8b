namespace Tolvane.DM.Dbapi;

/// <summary>The items that a number of cleared map missions earns (<c>m_event_map_mission_reward_item</c>).</summary>
public static class EventMapMissionRewardItemMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT event_map_id, clear_count, reward_no, item_type, item_id, item_grade, item_amount FROM m_event_map_mission_reward_item ", "WHERE event_map_id = ? AND clear_count = ? AND reward_no = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int event_map_id, int clear_count, int reward_no) => Table.Get(event_map_id, clear_count, reward_no);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(
        row.Int(), row.Int(), row.Int(), (ItemType)row.Int(), row.NullableInt(), row.NullableInt(), row.Int());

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
