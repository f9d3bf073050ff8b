/*
 * Looks up content-unlock items in the master database and turns result rows into immutable Row
 * objects. Get binds an id to the key condition, while Select passes on a condition and parameters
 * from the caller. Both go through the shared Table, which was given Read as its row converter.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The items that open content-board stages (<c>m_content_unlock_item</c>).</summary>
public static class ContentUnlockItemMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, live_attribute, name, item_rarity, thumbnail_asset_path, inline_image_tag, display_priority, description, content_unlock_item_type, idol_id FROM m_content_unlock_item ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>
    /// Takes the ten columns by position: C# evaluates arguments left to right, so these calls, the
    /// SELECT list and the Row constructor must keep one order. The enum casts accept numbers that
    /// have no named member.
    /// </summary>
    private static Row Read(ref MasterColumns row) => new(
        row.Int(), (LiveAttribute)row.Int(), row.DicText(), (ItemRarity)row.Int(), row.String(), row.DicText(),
        row.Int(), row.DicText(), (ContentUnlockItemType)row.Int(), row.NullableInt());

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

        /// <summary>
        /// Null when the column is null, so test it before comparing it with an idol's id.
        /// </summary>
        public int? IdolId { get; } = idolId;
    }
}
