using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The motion patterns a voice-motion starts, each at its time (<c>m_voice_motion_pattern</c>).</summary>
public static class VoiceMotionPatternMaster
{
    private const string Columns = "SELECT voice_motion_id, motion_pattern_id, time_ms FROM m_voice_motion_pattern ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(string voice_motion_id, int time_ms) =>
        MasterQuery.Get(Columns + "WHERE voice_motion_id = ? AND time_ms = ?", stmt =>
        {
            Sqlite.BindString(stmt, 1, voice_motion_id);
            Sqlite.BindInt(stmt, 2, time_ms);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnString(stmt, 0),
        SqliteQuery.ColumnString(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2));

    /// <summary>A row of <c>m_voice_motion_pattern</c>.</summary>
    public sealed class Row(string voiceMotionId, string motionPatternId, int timeMs)
    {
        public string VoiceMotionId { get; } = voiceMotionId;

        public string MotionPatternId { get; } = motionPatternId;

        public int TimeMs { get; } = timeMs;
    }
}
