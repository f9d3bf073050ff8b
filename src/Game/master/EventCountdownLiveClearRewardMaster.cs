using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The rewards for the first clear of a countdown event's live (<c>m_event_countdown_live_clear_reward</c>).</summary>
public static class EventCountdownLiveClearRewardMaster
{
    private const string Columns = "SELECT id, event_countdown_id, live_id, reward_no, item_type, item_id, item_grade, item_amount FROM m_event_countdown_live_clear_reward ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int event_countdown_id, int live_id, int reward_no) =>
        MasterQuery.Get(Columns + "WHERE event_countdown_id = ? AND live_id = ? AND reward_no = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, event_countdown_id);
            Sqlite.BindInt(stmt, 2, live_id);
            Sqlite.BindInt(stmt, 3, reward_no);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnInt(stmt, 3),
        (ItemType)SqliteQuery.ColumnInt(stmt, 4),
        SqliteQuery.ColumnNullableInt(stmt, 5),
        SqliteQuery.ColumnNullableInt(stmt, 6),
        SqliteQuery.ColumnInt(stmt, 7));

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
