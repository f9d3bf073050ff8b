namespace Tolvane.DM.Dbapi;

/// <summary>The motion patterns a voice-motion starts, each at its time (<c>m_voice_motion_pattern</c>).</summary>
public static class VoiceMotionPatternMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT voice_motion_id, motion_pattern_id, time_ms FROM m_voice_motion_pattern ", "WHERE voice_motion_id = ? AND time_ms = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(string voice_motion_id, int time_ms) => Table.Get(voice_motion_id, time_ms);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.String(), row.String(), row.Int());

    /// <summary>A row of <c>m_voice_motion_pattern</c>.</summary>
    public sealed class Row(string voiceMotionId, string motionPatternId, int timeMs)
    {
        public string VoiceMotionId { get; } = voiceMotionId;

        public string MotionPatternId { get; } = motionPatternId;

        public int TimeMs { get; } = timeMs;
    }
}
