using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The voice-motions: a voice line with its length and mouth size (<c>m_voice_motion</c>).</summary>
public static class VoiceMotionMaster
{
    private const string Columns = "SELECT id, path, time_ms, lip_size_ratio FROM m_voice_motion ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(string id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindString(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnString(stmt, 0),
        SqliteQuery.ColumnNullableString(stmt, 1),
        SqliteQuery.ColumnNullableInt(stmt, 2),
        SqliteQuery.ColumnNullableInt(stmt, 3));

    /// <summary>A row of <c>m_voice_motion</c>.</summary>
    public sealed class Row(string id, string? path, int? timeMs, int? lipSizeRatio)
    {
        public string Id { get; } = id;

        public string? Path { get; } = path;

        public int? TimeMs { get; } = timeMs;

        public int? LipSizeRatio { get; } = lipSizeRatio;
    }
}
