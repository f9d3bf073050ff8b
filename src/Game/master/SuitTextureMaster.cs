using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The texture images of a suit's model, in drawing order (<c>m_suit_texture</c>).</summary>
public static class SuitTextureMaster
{
    private const string Columns = "SELECT id, suit_id, order_no, texture_image_asset_path FROM m_suit_texture ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnString(stmt, 3));

    /// <summary>A row of <c>m_suit_texture</c>.</summary>
    public sealed class Row(int id, int suitId, int orderNo, string textureImageAssetPath)
    {
        public int Id { get; } = id;

        public int SuitId { get; } = suitId;

        public int OrderNo { get; } = orderNo;

        public string TextureImageAssetPath { get; } = textureImageAssetPath;
    }
}
