using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The reward sets of live achievements (<c>m_live_achievement_reward</c>).</summary>
public static class LiveAchievementRewardMaster
{
    private const string Columns = "SELECT unique_id, achievement_reward_id, type, stage, item_type, item_id, item_grade, item_amount FROM m_live_achievement_reward ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int achievement_reward_id, LiveAchievementType type, LiveAchievementStage stage) =>
        MasterQuery.Get(Columns + "WHERE achievement_reward_id = ? AND type = ? AND stage = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, achievement_reward_id);
            Sqlite.BindInt(stmt, 2, (int)type);
            Sqlite.BindInt(stmt, 3, (int)stage);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        (LiveAchievementType)SqliteQuery.ColumnInt(stmt, 2),
        (LiveAchievementStage)SqliteQuery.ColumnInt(stmt, 3),
        (ItemType)SqliteQuery.ColumnInt(stmt, 4),
        SqliteQuery.ColumnNullableInt(stmt, 5),
        SqliteQuery.ColumnNullableInt(stmt, 6),
        SqliteQuery.ColumnInt(stmt, 7));

    /// <summary>A row of <c>m_live_achievement_reward</c>.</summary>
    public sealed class Row(int uniqueId, int achievementRewardId, LiveAchievementType type, LiveAchievementStage stage, ItemType itemType, int? itemId, int? itemGrade, int itemAmount)
    {
        public int UniqueId { get; } = uniqueId;

        public int AchievementRewardId { get; } = achievementRewardId;

        public LiveAchievementType Type { get; } = type;

        public LiveAchievementStage Stage { get; } = stage;

        public ItemType ItemType { get; } = itemType;

        public int? ItemId { get; } = itemId;

        public int? ItemGrade { get; } = itemGrade;

        public int ItemAmount { get; } = itemAmount;
    }
}
