using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The delay between the end of a voice's playback and the report of its end (<c>m_voice_end_delay</c>).</summary>
public static class VoiceEndDelayMaster
{
    private const string Columns = "SELECT voice_motion_id, delay_ms FROM m_voice_end_delay ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(string voice_motion_id) =>
        MasterQuery.Get(Columns + "WHERE voice_motion_id = ?", stmt => Sqlite.BindString(stmt, 1, voice_motion_id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnString(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1));

    /// <summary>A row of <c>m_voice_end_delay</c>.</summary>
    public sealed class Row(string voiceMotionId, int delayMs)
    {
        public string VoiceMotionId { get; } = voiceMotionId;

        public int DelayMs { get; } = delayMs;
    }
}
