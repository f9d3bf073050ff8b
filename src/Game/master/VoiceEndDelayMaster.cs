namespace Tolvane.DM.Dbapi;

/// <summary>The delay between the end of a voice's playback and the report of its end (<c>m_voice_end_delay</c>).</summary>
public static class VoiceEndDelayMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT voice_motion_id, delay_ms FROM m_voice_end_delay ", "WHERE voice_motion_id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(string voice_motion_id) => Table.Get(voice_motion_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.String(), row.Int());

    /// <summary>A row of <c>m_voice_end_delay</c>.</summary>
    public sealed class Row(string voiceMotionId, int delayMs)
    {
        public string VoiceMotionId { get; } = voiceMotionId;

        public int DelayMs { get; } = delayMs;
    }
}
