namespace Tolvane.DM.Dbapi;

/// <summary>The thresholds of live achievements (<c>m_live_achievement_condition</c>).</summary>
public static class LiveAchievementConditionMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT live_difficulty_id, type, stage, condition FROM m_live_achievement_condition ", "WHERE live_difficulty_id = ? AND type = ? AND stage = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int live_difficulty_id, LiveAchievementType type, LiveAchievementStage stage) => Table.Get(live_difficulty_id, (int)type, (int)stage);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), (LiveAchievementType)row.Int(), (LiveAchievementStage)row.Int(), row.Int());

    /// <summary>A row of <c>m_live_achievement_condition</c>.</summary>
    public sealed class Row(int liveDifficultyId, LiveAchievementType type, LiveAchievementStage stage, int condition)
    {
        public int LiveDifficultyId { get; } = liveDifficultyId;

        public LiveAchievementType Type { get; } = type;

        public LiveAchievementStage Stage { get; } = stage;

        public int Condition { get; } = condition;
    }
}
