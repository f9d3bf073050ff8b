using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The effect timelines of lives (<c>m_live_timeline_effect</c>).</summary>
public static class LiveTimelineEffectMaster
{
    private const string Columns = "SELECT live_id, effect_timeline_asset_path, before_live_effect_parameter_asset_path FROM m_live_timeline_effect ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int live_id) =>
        MasterQuery.Get(Columns + "WHERE live_id = ?", stmt => Sqlite.BindInt(stmt, 1, live_id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnString(stmt, 1),
        SqliteQuery.ColumnString(stmt, 2));

    /// <summary>A row of <c>m_live_timeline_effect</c>.</summary>
    public sealed class Row(int liveId, string effectTimelineAssetPath, string beforeLiveEffectParameterAssetPath)
    {
        public int LiveId { get; } = liveId;

        public string EffectTimelineAssetPath { get; } = effectTimelineAssetPath;

        public string BeforeLiveEffectParameterAssetPath { get; } = beforeLiveEffectParameterAssetPath;
    }
}
