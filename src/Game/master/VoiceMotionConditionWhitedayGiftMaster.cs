namespace Tolvane.DM.Dbapi;

/// <summary>An idol's reaction in the White Day return-gift popups (<c>m_voice_motion_condition_whiteday_gift</c>).</summary>
public static class VoiceMotionConditionWhitedayGiftMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, idol_id, voice_motion_id, priority FROM m_voice_motion_condition_whiteday_gift ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.String(), row.Int());

    /// <summary>A row of <c>m_voice_motion_condition_whiteday_gift</c>.</summary>
    public sealed class Row(int id, int idolId, string voiceMotionId, int priority)
    {
        public int Id { get; } = id;

        public int IdolId { get; } = idolId;

        public string VoiceMotionId { get; } = voiceMotionId;

        public int Priority { get; } = priority;
    }
}
