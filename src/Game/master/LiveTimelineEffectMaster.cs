namespace Tolvane.DM.Dbapi;

/// <summary>The effect timelines of lives (<c>m_live_timeline_effect</c>).</summary>
public static class LiveTimelineEffectMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT live_id, effect_timeline_asset_path, before_live_effect_parameter_asset_path FROM m_live_timeline_effect ", "WHERE live_id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int live_id) => Table.Get(live_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.String(), row.String());

    /// <summary>A row of <c>m_live_timeline_effect</c>.</summary>
    public sealed class Row(int liveId, string effectTimelineAssetPath, string beforeLiveEffectParameterAssetPath)
    {
        public int LiveId { get; } = liveId;

        public string EffectTimelineAssetPath { get; } = effectTimelineAssetPath;

        public string BeforeLiveEffectParameterAssetPath { get; } = beforeLiveEffectParameterAssetPath;
    }
}
