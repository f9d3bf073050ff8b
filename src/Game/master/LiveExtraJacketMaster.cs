namespace Tolvane.DM.Dbapi;

/// <summary>The jackets of lives that replace their song's (<c>m_live_extra_jacket</c>).</summary>
public static class LiveExtraJacketMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT live_id, jacket_image_asset_path FROM m_live_extra_jacket ", "WHERE live_id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int live_id) => Table.Get(live_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.String());

    /// <summary>A row of <c>m_live_extra_jacket</c>.</summary>
    public sealed class Row(int liveId, string jacketImageAssetPath)
    {
        public int LiveId { get; } = liveId;

        public string JacketImageAssetPath { get; } = jacketImageAssetPath;
    }
}
