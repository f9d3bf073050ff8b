using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The stand-alone missions shown beside the normal ones (<c>m_normal_mission_extension</c>).</summary>
public static class NormalMissionExtensionMaster
{
    private const string Columns = "SELECT id, mission, mission_type, relational_id, display_priority, condition, title, reward_item_type, reward_item_id, reward_item_grade, reward_item_amount, progress_rate_name FROM m_normal_mission_extension ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        (Mission)SqliteQuery.ColumnInt(stmt, 1),
        (MissionType)SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnNullableInt(stmt, 3),
        SqliteQuery.ColumnInt(stmt, 4),
        SqliteQuery.ColumnNullableInt(stmt, 5),
        SqliteQuery.ColumnDicText(stmt, 6),
        (ItemType?)SqliteQuery.ColumnNullableInt(stmt, 7),
        SqliteQuery.ColumnNullableInt(stmt, 8),
        SqliteQuery.ColumnNullableInt(stmt, 9),
        SqliteQuery.ColumnNullableInt(stmt, 10),
        SqliteQuery.ColumnDicText(stmt, 11));

    /// <summary>A row of <c>m_normal_mission_extension</c>.</summary>
    public sealed class Row(int id, Mission mission, MissionType missionType, int? relationalId, int displayPriority, int? condition, string? title, ItemType? rewardItemType, int? rewardItemId, int? rewardItemGrade, int? rewardItemAmount, string? progressRateName)
    {
        public int Id { get; } = id;

        public Mission Mission { get; } = mission;

        public MissionType MissionType { get; } = missionType;

        public int? RelationalId { get; } = relationalId;

        public int DisplayPriority { get; } = displayPriority;

        public int? Condition { get; } = condition;

        public string? Title { get; } = title;

        public ItemType? RewardItemType { get; } = rewardItemType;

        public int? RewardItemId { get; } = rewardItemId;

        public int? RewardItemGrade { get; } = rewardItemGrade;

        public int? RewardItemAmount { get; } = rewardItemAmount;

        public string? ProgressRateName { get; } = progressRateName;
    }
}
