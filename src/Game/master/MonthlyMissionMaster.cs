using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The missions of the month, each in force from its start (inclusive) to its end (exclusive) (<c>m_monthly_mission</c>).</summary>
public static class MonthlyMissionMaster
{
    private const string Columns = "SELECT id, monthly_mission, condition, display_priority, start_at, end_at, title, reward_item_type, reward_item_id, reward_item_grade, reward_item_amount, progress_rate_name FROM m_monthly_mission ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        (MonthlyMission)SqliteQuery.ColumnInt(stmt, 1),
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

    /// <summary>A row of <c>m_monthly_mission</c>.</summary>
    public sealed class Row(int id, MonthlyMission monthlyMission, int condition, int displayPriority, long startAt, long endAt, string? title, ItemType rewardItemType, int? rewardItemId, int? rewardItemGrade, int rewardItemAmount, string? progressRateName)
    {
        public int Id { get; } = id;

        public MonthlyMission MonthlyMission { get; } = monthlyMission;

        public int Condition { get; } = condition;

        public int DisplayPriority { get; } = displayPriority;

        public long StartAt { get; } = startAt;

        public long EndAt { get; } = endAt;

        public string? Title { get; } = title;

        public ItemType RewardItemType { get; } = rewardItemType;

        public int? RewardItemId { get; } = rewardItemId;

        public int? RewardItemGrade { get; } = rewardItemGrade;

        public int RewardItemAmount { get; } = rewardItemAmount;

        public string? ProgressRateName { get; } = progressRateName;
    }
}
