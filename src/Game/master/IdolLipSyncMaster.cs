namespace Tolvane.DM.Dbapi;

/// <summary>The lip-sync values of each idol, in ten-thousandths (<c>m_idol_lip_sync</c>).</summary>
public static class IdolLipSyncMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT idol_id, amplitude_scale, slience_threshold, sampling_threshold, full_open_amplitude_line, lip_full_open_base_size, lip_half_open_base_size FROM m_idol_lip_sync ", "WHERE idol_id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int idol_id) => Table.Get(idol_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.Int(), row.Int(), row.Int(), row.Int(), row.Int());

    /// <summary>A row of <c>m_idol_lip_sync</c>.</summary>
    public sealed class Row(int idolId, int amplitudeScale, int slienceThreshold, int samplingThreshold, int fullOpenAmplitudeLine, int lipFullOpenBaseSize, int lipHalfOpenBaseSize)
    {
        public int IdolId { get; } = idolId;

        public int AmplitudeScale { get; } = amplitudeScale;

        public int SlienceThreshold { get; } = slienceThreshold;

        public int SamplingThreshold { get; } = samplingThreshold;

        public int FullOpenAmplitudeLine { get; } = fullOpenAmplitudeLine;

        public int LipFullOpenBaseSize { get; } = lipFullOpenBaseSize;

        public int LipHalfOpenBaseSize { get; } = lipHalfOpenBaseSize;
    }
}
