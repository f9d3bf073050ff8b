namespace Tolvane.DM.Dbapi;

/// <summary>The lip-sync thresholds that replace the idol's while one voice file plays (<c>m_idol_lip_sync_param_override</c>).</summary>
public static class IdolLipSyncParamOverrideMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT voice_path, slience_threshold, sampling_threshold, full_open_amplitude_line FROM m_idol_lip_sync_param_override ", "WHERE voice_path = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(string voice_path) => Table.Get(voice_path);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.String(), row.Int(), row.Int(), row.Int());

    /// <summary>A row of <c>m_idol_lip_sync_param_override</c>.</summary>
    public sealed class Row(string voicePath, int slienceThreshold, int samplingThreshold, int fullOpenAmplitudeLine)
    {
        public string VoicePath { get; } = voicePath;

        public int SlienceThreshold { get; } = slienceThreshold;

        public int SamplingThreshold { get; } = samplingThreshold;

        public int FullOpenAmplitudeLine { get; } = fullOpenAmplitudeLine;
    }
}
