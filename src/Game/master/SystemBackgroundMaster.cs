namespace Tolvane.DM.Dbapi;

/// <summary>The colour set and thumbnail of each idol's system background (<c>m_system_background</c>).</summary>
public static class SystemBackgroundMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT idol_id, stripe_main_color, stripe_sub_color, block_main_color, block_sub_color, thumbnail_asset_path FROM m_system_background ", "WHERE idol_id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int idol_id) => Table.Get(idol_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.String(), row.String(), row.String(), row.String(), row.String());

    /// <summary>A row of <c>m_system_background</c>.</summary>
    public sealed class Row(int idolId, string stripeMainColor, string stripeSubColor, string blockMainColor, string blockSubColor, string thumbnailAssetPath)
    {
        public int IdolId { get; } = idolId;

        public string StripeMainColor { get; } = stripeMainColor;

        public string StripeSubColor { get; } = stripeSubColor;

        public string BlockMainColor { get; } = blockMainColor;

        public string BlockSubColor { get; } = blockSubColor;

        public string ThumbnailAssetPath { get; } = thumbnailAssetPath;
    }
}
