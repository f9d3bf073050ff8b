using Wendrel;

namespace Tolvane.DM;

/// <summary>The beat rows of music cues (<c>m_sound_beat_sync</c>): from a row's time to the next row the cue has its beat count of beats.</summary>
/// <remarks>Main thread only; reads the master database open at the time of each call.</remarks>
public static class SoundBeatSyncMaster
{
    private const string Columns = "SELECT cue_name, beat_time, beat_count FROM m_sound_beat_sync ";

    public static Row? Get(string cue_name, int beat_time) => SqliteQuery.GetOne(
        Sqlite.DefaultDb,
        Columns + "WHERE cue_name = ? AND beat_time = ?",
        stmt =>
        {
            Sqlite.BindString(stmt, 1, cue_name);
            Sqlite.BindInt(stmt, 2, beat_time);
        },
        Read);

    public static IEnumerable<Row> Select(string cond, params object?[] param) =>
        SqliteQuery.Query(() => Sqlite.DefaultDb, Columns + cond, stmt => Sqlite.Bind(stmt, param), Read);

    private static Row Read(IntPtr stmt) =>
        new(SqliteQuery.ColumnString(stmt, 0), SqliteQuery.ColumnInt(stmt, 1), SqliteQuery.ColumnInt(stmt, 2));

    /// <summary>A row of <c>m_sound_beat_sync</c>; times in ms.</summary>
    public sealed class Row(string cueName, int beatTime, int beatCount)
    {
        public string CueName { get; } = cueName;

        public int BeatTime { get; } = beatTime;

        public int BeatCount { get; } = beatCount;
    }
}
