using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The items that open content-board stages (<c>m_content_unlock_item</c>).</summary>
public static class ContentUnlockItemMaster
{
    private const string Columns = "SELECT id, live_attribute, name, item_rarity, thumbnail_asset_path, inline_image_tag, display_priority, description, content_unlock_item_type, idol_id FROM m_content_unlock_item ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        (LiveAttribute)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnDicText(stmt, 2),
        (ItemRarity)SqliteQuery.ColumnInt(stmt, 3),
        SqliteQuery.ColumnString(stmt, 4),
        SqliteQuery.ColumnDicText(stmt, 5),
        SqliteQuery.ColumnInt(stmt, 6),
        SqliteQuery.ColumnDicText(stmt, 7),
        (ContentUnlockItemType)SqliteQuery.ColumnInt(stmt, 8),
        SqliteQuery.ColumnNullableInt(stmt, 9));

    /// <summary>A row of <c>m_content_unlock_item</c>.</summary>
    public sealed class Row(int id, LiveAttribute liveAttribute, string? name, ItemRarity itemRarity, string thumbnailAssetPath, string? inlineImageTag, int displayPriority, string? description, ContentUnlockItemType contentUnlockItemType, int? idolId)
    {
        public int Id { get; } = id;

        public LiveAttribute LiveAttribute { get; } = liveAttribute;

        public string? Name { get; } = name;

        public ItemRarity ItemRarity { get; } = itemRarity;

        public string ThumbnailAssetPath { get; } = thumbnailAssetPath;

        public string? InlineImageTag { get; } = inlineImageTag;

        public int DisplayPriority { get; } = displayPriority;

        public string? Description { get; } = description;

        public ContentUnlockItemType ContentUnlockItemType { get; } = contentUnlockItemType;

        public int? IdolId { get; } = idolId;
    }
}
