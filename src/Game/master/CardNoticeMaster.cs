namespace Tolvane.DM.Dbapi;

/// <summary>The centre pictures of the card notices (<c>m_card_notice</c>).</summary>
public static class CardNoticeMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, center_image_asset_path FROM m_card_notice ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.String());

    /// <summary>A row of <c>m_card_notice</c>.</summary>
    public sealed class Row(int id, string centerImageAssetPath)
    {
        public int Id { get; } = id;

        public string CenterImageAssetPath { get; } = centerImageAssetPath;
    }
}
