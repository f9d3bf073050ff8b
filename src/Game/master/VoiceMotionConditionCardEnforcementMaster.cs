namespace Tolvane.DM.Dbapi;

/// <summary>The voice-motions a card imposes on an occasion (<c>m_voice_motion_condition_card_enforcement</c>).</summary>
public static class VoiceMotionConditionCardEnforcementMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, card_id, condition_type, voice_motion_id, priority FROM m_voice_motion_condition_card_enforcement ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), (VoiceMotionConditionType)row.Int(), row.String(), row.Int());

    /// <summary>A row of <c>m_voice_motion_condition_card_enforcement</c>.</summary>
    public sealed class Row(int id, int cardId, VoiceMotionConditionType conditionType, string voiceMotionId, int priority)
    {
        public int Id { get; } = id;

        public int CardId { get; } = cardId;

        public VoiceMotionConditionType ConditionType { get; } = conditionType;

        public string VoiceMotionId { get; } = voiceMotionId;

        public int Priority { get; } = priority;
    }
}
