using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The beat anchors of music cues (<c>m_sound_beat_sync</c>).</summary>
public static class SoundBeatSyncMaster
{
    private const string Columns = "SELECT cue_name, beat_time, beat_count FROM m_sound_beat_sync ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(string cue_name, int beat_time) =>
        MasterQuery.Get(Columns + "WHERE cue_name = ? AND beat_time = ?", stmt =>
        {
            Sqlite.BindString(stmt, 1, cue_name);
            Sqlite.BindInt(stmt, 2, beat_time);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnString(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2));

    /// <summary>A row of <c>m_sound_beat_sync</c>.</summary>
    public sealed class Row(string cueName, int beatTime, int beatCount)
    {
        public string CueName { get; } = cueName;

        public int BeatTime { get; } = beatTime;

        public int BeatCount { get; } = beatCount;
    }
}
