namespace Tolvane.DM.Dbapi;

/// <summary>The rewards for the first clear of a countdown event's live (<c>m_event_countdown_live_clear_reward</c>).</summary>
public static class EventCountdownLiveClearRewardMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, event_countdown_id, live_id, reward_no, item_type, item_id, item_grade, item_amount FROM m_event_countdown_live_clear_reward ", "WHERE event_countdown_id = ? AND live_id = ? AND reward_no = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int event_countdown_id, int live_id, int reward_no) => Table.Get(event_countdown_id, live_id, reward_no);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(
        row.Int(), row.Int(), row.Int(), row.Int(), (ItemType)row.Int(), row.NullableInt(), row.NullableInt(),
        row.Int());

    /// <summary>A row of <c>m_event_countdown_live_clear_reward</c>.</summary>
    public sealed class Row(int id, int eventCountdownId, int liveId, int rewardNo, ItemType itemType, int? itemId, int? itemGrade, int itemAmount)
    {
        public int Id { get; } = id;

        public int EventCountdownId { get; } = eventCountdownId;

        public int LiveId { get; } = liveId;

        public int RewardNo { get; } = rewardNo;

        public ItemType ItemType { get; } = itemType;

        public int? ItemId { get; } = itemId;

        public int? ItemGrade { get; } = itemGrade;

        public int ItemAmount { get; } = itemAmount;
    }
}
