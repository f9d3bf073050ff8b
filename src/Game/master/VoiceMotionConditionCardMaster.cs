namespace Tolvane.DM.Dbapi;

/// <summary>The voice-motions a card offers from a stage of its content board on (<c>m_voice_motion_condition_card</c>).</summary>
public static class VoiceMotionConditionCardMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, card_id, voice_motion_id, voice_condition_stage, priority FROM m_voice_motion_condition_card ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.String(), row.Int(), row.Int());

    /// <summary>A row of <c>m_voice_motion_condition_card</c>.</summary>
    public sealed class Row(int id, int cardId, string voiceMotionId, int voiceConditionStage, int priority)
    {
        public int Id { get; } = id;

        public int CardId { get; } = cardId;

        public string VoiceMotionId { get; } = voiceMotionId;

        public int VoiceConditionStage { get; } = voiceConditionStage;

        public int Priority { get; } = priority;
    }
}
