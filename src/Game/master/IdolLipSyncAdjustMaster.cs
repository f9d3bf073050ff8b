namespace Tolvane.DM.Dbapi;

/// <summary>The lip-sync corrections added while an idol wears a suit, in ten-thousandths (<c>m_idol_lip_sync_adjust</c>).</summary>
public static class IdolLipSyncAdjustMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT suit_id, amplitude_scale, slience_threshold, sampling_threshold, full_open_amplitude_line, lip_full_open_base_size, lip_half_open_base_size FROM m_idol_lip_sync_adjust ", "WHERE suit_id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int suit_id) => Table.Get(suit_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.Int(), row.Int(), row.Int(), row.Int(), row.Int());

    /// <summary>A row of <c>m_idol_lip_sync_adjust</c>.</summary>
    public sealed class Row(int suitId, int amplitudeScale, int slienceThreshold, int samplingThreshold, int fullOpenAmplitudeLine, int lipFullOpenBaseSize, int lipHalfOpenBaseSize)
    {
        public int SuitId { get; } = suitId;

        public int AmplitudeScale { get; } = amplitudeScale;

        public int SlienceThreshold { get; } = slienceThreshold;

        public int SamplingThreshold { get; } = samplingThreshold;

        public int FullOpenAmplitudeLine { get; } = fullOpenAmplitudeLine;

        public int LipFullOpenBaseSize { get; } = lipFullOpenBaseSize;

        public int LipHalfOpenBaseSize { get; } = lipHalfOpenBaseSize;
    }
}
