namespace Tolvane.DM.Dbapi;

/// <summary>The stage backgrounds of lives; live 0 serves the rest (<c>m_live_background</c>).</summary>
public static class LiveBackgroundMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT live_id, background_asset_path, night_background_asset_path FROM m_live_background ", "WHERE live_id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int live_id) => Table.Get(live_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.String(), row.NullableString());

    /// <summary>A row of <c>m_live_background</c>.</summary>
    public sealed class Row(int liveId, string backgroundAssetPath, string? nightBackgroundAssetPath)
    {
        public int LiveId { get; } = liveId;

        public string BackgroundAssetPath { get; } = backgroundAssetPath;

        public string? NightBackgroundAssetPath { get; } = nightBackgroundAssetPath;
    }
}
