namespace Tolvane.DM;

/// <summary>The beat rows of music cues (<c>m_sound_beat_sync</c>), held in memory until the master databases read them.</summary>
/// <remarks>Main thread only.</remarks>
public static class SoundBeatSyncMaster
{
    private static readonly List<SoundBeatSyncRow> Rows = [];

    /// <summary>Replaces the table's rows.</summary>
    public static void SetRows(IEnumerable<SoundBeatSyncRow> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        Rows.Clear();
        Rows.AddRange(rows);
    }

    /// <summary>The rows of a cue by beat time.</summary>
    public static IEnumerable<SoundBeatSyncRow> SelectByCueName(string cueName) =>
        Rows.Where(row => string.Equals(row.CueName, cueName, StringComparison.Ordinal)).OrderBy(row => row.BeatTime);
}
