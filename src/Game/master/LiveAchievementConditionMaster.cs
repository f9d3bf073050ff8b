using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The thresholds of live achievements (<c>m_live_achievement_condition</c>).</summary>
public static class LiveAchievementConditionMaster
{
    private const string Columns = "SELECT live_difficulty_id, type, stage, condition FROM m_live_achievement_condition ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int live_difficulty_id, LiveAchievementType type, LiveAchievementStage stage) =>
        MasterQuery.Get(Columns + "WHERE live_difficulty_id = ? AND type = ? AND stage = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, live_difficulty_id);
            Sqlite.BindInt(stmt, 2, (int)type);
            Sqlite.BindInt(stmt, 3, (int)stage);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        (LiveAchievementType)SqliteQuery.ColumnInt(stmt, 1),
        (LiveAchievementStage)SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnInt(stmt, 3));

    /// <summary>A row of <c>m_live_achievement_condition</c>.</summary>
    public sealed class Row(int liveDifficultyId, LiveAchievementType type, LiveAchievementStage stage, int condition)
    {
        public int LiveDifficultyId { get; } = liveDifficultyId;

        public LiveAchievementType Type { get; } = type;

        public LiveAchievementStage Stage { get; } = stage;

        public int Condition { get; } = condition;
    }
}
