using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The live unlock items (<c>m_live_unlock_item_info</c>).</summary>
public static class LiveUnlockItemInfoMaster
{
    private const string Columns = "SELECT id, name, item_rarity, thumbnail_asset_path, inline_image_tag, description FROM m_live_unlock_item_info ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnDicText(stmt, 1),
        (ItemRarity)SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnString(stmt, 3),
        SqliteQuery.ColumnDicText(stmt, 4),
        SqliteQuery.ColumnDicText(stmt, 5));

    /// <summary>A row of <c>m_live_unlock_item_info</c>.</summary>
    public sealed class Row(int id, string? name, ItemRarity itemRarity, string thumbnailAssetPath, string? inlineImageTag, string? description)
    {
        public int Id { get; } = id;

        public string? Name { get; } = name;

        public ItemRarity ItemRarity { get; } = itemRarity;

        public string ThumbnailAssetPath { get; } = thumbnailAssetPath;

        public string? InlineImageTag { get; } = inlineImageTag;

        public string? Description { get; } = description;
    }
}
