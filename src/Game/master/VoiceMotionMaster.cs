namespace Tolvane.DM.Dbapi;

/// <summary>The voice-motions: a voice line with its length and mouth size (<c>m_voice_motion</c>).</summary>
public static class VoiceMotionMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, path, time_ms, lip_size_ratio FROM m_voice_motion ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(string id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.String(), row.NullableString(), row.NullableInt(), row.NullableInt());

    /// <summary>A row of <c>m_voice_motion</c>.</summary>
    public sealed class Row(string id, string? path, int? timeMs, int? lipSizeRatio)
    {
        public string Id { get; } = id;

        public string? Path { get; } = path;

        public int? TimeMs { get; } = timeMs;

        public int? LipSizeRatio { get; } = lipSizeRatio;
    }
}
