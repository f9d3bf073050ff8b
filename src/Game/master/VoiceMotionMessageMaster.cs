namespace Tolvane.DM.Dbapi;

/// <summary>The subtitle of a voice-motion's voice (<c>m_voice_motion_message</c>).</summary>
public static class VoiceMotionMessageMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT voice_motion_id, message FROM m_voice_motion_message ", "WHERE voice_motion_id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(string voice_motion_id) => Table.Get(voice_motion_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.String(), row.DicText());

    /// <summary>A row of <c>m_voice_motion_message</c>.</summary>
    public sealed class Row(string voiceMotionId, string? message)
    {
        public string VoiceMotionId { get; } = voiceMotionId;

        public string? Message { get; } = message;
    }
}
