using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The voice-motions an idol may play on an occasion, from a love-level stage on (<c>m_voice_motion_condition_idol</c>).</summary>
public static class VoiceMotionConditionIdolMaster
{
    private const string Columns = "SELECT id, idol_id, condition_type, voice_motion_id, priority, love_level_stage FROM m_voice_motion_condition_idol ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        (VoiceMotionConditionType)SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnString(stmt, 3),
        SqliteQuery.ColumnInt(stmt, 4),
        SqliteQuery.ColumnInt(stmt, 5));

    /// <summary>A row of <c>m_voice_motion_condition_idol</c>.</summary>
    public sealed class Row(int id, int idolId, VoiceMotionConditionType conditionType, string voiceMotionId, int priority, int loveLevelStage)
    {
        public int Id { get; } = id;

        public int IdolId { get; } = idolId;

        public VoiceMotionConditionType ConditionType { get; } = conditionType;

        public string VoiceMotionId { get; } = voiceMotionId;

        public int Priority { get; } = priority;

        public int LoveLevelStage { get; } = loveLevelStage;
    }
}
