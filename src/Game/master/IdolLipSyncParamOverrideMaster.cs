using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The lip-sync thresholds that replace the idol's while one voice file plays (<c>m_idol_lip_sync_param_override</c>).</summary>
public static class IdolLipSyncParamOverrideMaster
{
    private const string Columns = "SELECT voice_path, slience_threshold, sampling_threshold, full_open_amplitude_line FROM m_idol_lip_sync_param_override ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(string voice_path) =>
        MasterQuery.Get(Columns + "WHERE voice_path = ?", stmt => Sqlite.BindString(stmt, 1, voice_path), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnString(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnInt(stmt, 3));

    /// <summary>A row of <c>m_idol_lip_sync_param_override</c>.</summary>
    public sealed class Row(string voicePath, int slienceThreshold, int samplingThreshold, int fullOpenAmplitudeLine)
    {
        public string VoicePath { get; } = voicePath;

        public int SlienceThreshold { get; } = slienceThreshold;

        public int SamplingThreshold { get; } = samplingThreshold;

        public int FullOpenAmplitudeLine { get; } = fullOpenAmplitudeLine;
    }
}
