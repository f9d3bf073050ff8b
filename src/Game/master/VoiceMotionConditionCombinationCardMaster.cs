namespace Tolvane.DM.Dbapi;

/// <summary>The two-idol combination groups of a pair wearing two particular cards (<c>m_voice_motion_condition_combination_card</c>).</summary>
public static class VoiceMotionConditionCombinationCardMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, from_idol_id, to_idol_id, voice_motion_combination_group_id, from_idol_card_id, to_idol_card_id, priority FROM m_voice_motion_condition_combination_card ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.Int(), row.String(), row.Int(), row.Int(), row.Int());

    /// <summary>A row of <c>m_voice_motion_condition_combination_card</c>.</summary>
    public sealed class Row(int id, int fromIdolId, int toIdolId, string voiceMotionCombinationGroupId, int fromIdolCardId, int toIdolCardId, int priority)
    {
        public int Id { get; } = id;

        public int FromIdolId { get; } = fromIdolId;

        public int ToIdolId { get; } = toIdolId;

        public string VoiceMotionCombinationGroupId { get; } = voiceMotionCombinationGroupId;

        public int FromIdolCardId { get; } = fromIdolCardId;

        public int ToIdolCardId { get; } = toIdolCardId;

        public int Priority { get; } = priority;
    }
}
