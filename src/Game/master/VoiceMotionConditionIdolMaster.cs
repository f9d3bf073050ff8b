namespace Tolvane.DM.Dbapi;

/// <summary>The voice-motions an idol may play on an occasion, from a love-level stage on (<c>m_voice_motion_condition_idol</c>).</summary>
public static class VoiceMotionConditionIdolMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, idol_id, condition_type, voice_motion_id, priority, love_level_stage FROM m_voice_motion_condition_idol ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(
        row.Int(), row.Int(), (VoiceMotionConditionType)row.Int(), row.String(), row.Int(), row.Int());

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
