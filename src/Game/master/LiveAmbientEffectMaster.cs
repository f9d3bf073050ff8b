namespace Tolvane.DM.Dbapi;

/// <summary>The ambient stage effects of lives (<c>m_live_ambient_effect</c>).</summary>
public static class LiveAmbientEffectMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT live_id, effect_weak_path, effect_strong_path FROM m_live_ambient_effect ", "WHERE live_id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int live_id) => Table.Get(live_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.String(), row.String());

    /// <summary>A row of <c>m_live_ambient_effect</c>.</summary>
    public sealed class Row(int liveId, string effectWeakPath, string effectStrongPath)
    {
        public int LiveId { get; } = liveId;

        public string EffectWeakPath { get; } = effectWeakPath;

        public string EffectStrongPath { get; } = effectStrongPath;
    }
}
