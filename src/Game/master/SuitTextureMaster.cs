namespace Tolvane.DM.Dbapi;

/// <summary>The texture images of a suit's model, in drawing order (<c>m_suit_texture</c>).</summary>
public static class SuitTextureMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, suit_id, order_no, texture_image_asset_path FROM m_suit_texture ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.Int(), row.String());

    /// <summary>A row of <c>m_suit_texture</c>.</summary>
    public sealed class Row(int id, int suitId, int orderNo, string textureImageAssetPath)
    {
        public int Id { get; } = id;

        public int SuitId { get; } = suitId;

        public int OrderNo { get; } = orderNo;

        public string TextureImageAssetPath { get; } = textureImageAssetPath;
    }
}
