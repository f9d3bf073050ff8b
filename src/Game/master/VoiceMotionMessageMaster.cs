using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The subtitle of a voice-motion's voice (<c>m_voice_motion_message</c>).</summary>
public static class VoiceMotionMessageMaster
{
    private const string Columns = "SELECT voice_motion_id, message FROM m_voice_motion_message ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(string voice_motion_id) =>
        MasterQuery.Get(Columns + "WHERE voice_motion_id = ?", stmt => Sqlite.BindString(stmt, 1, voice_motion_id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnString(stmt, 0),
        SqliteQuery.ColumnDicText(stmt, 1));

    /// <summary>A row of <c>m_voice_motion_message</c>.</summary>
    public sealed class Row(string voiceMotionId, string? message)
    {
        public string VoiceMotionId { get; } = voiceMotionId;

        public string? Message { get; } = message;
    }
}
