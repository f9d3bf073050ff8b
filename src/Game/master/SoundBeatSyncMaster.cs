namespace Tolvane.DM.Dbapi;

/// <summary>The beat anchors of music cues (<c>m_sound_beat_sync</c>).</summary>
public static class SoundBeatSyncMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT cue_name, beat_time, beat_count FROM m_sound_beat_sync ", "WHERE cue_name = ? AND beat_time = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(string cue_name, int beat_time) => Table.Get(cue_name, beat_time);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.String(), row.Int(), row.Int());

    /// <summary>A row of <c>m_sound_beat_sync</c>.</summary>
    public sealed class Row(string cueName, int beatTime, int beatCount)
    {
        public string CueName { get; } = cueName;

        public int BeatTime { get; } = beatTime;

        public int BeatCount { get; } = beatCount;
    }
}
