using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The items that set a crown's ability instead of the roulette (<c>m_crown_item</c>).</summary>
public static class CrownItemMaster
{
    private const string Columns = "SELECT id, item_type, name, description, item_rarity, thumbnail_asset_path, inline_image_tag, crown_type, crown_ability_id FROM m_crown_item ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        (ItemType)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnDicText(stmt, 2),
        SqliteQuery.ColumnDicText(stmt, 3),
        (ItemRarity)SqliteQuery.ColumnInt(stmt, 4),
        SqliteQuery.ColumnString(stmt, 5),
        SqliteQuery.ColumnDicText(stmt, 6),
        (CrownType)SqliteQuery.ColumnInt(stmt, 7),
        SqliteQuery.ColumnInt(stmt, 8));

    /// <summary>A row of <c>m_crown_item</c>.</summary>
    public sealed class Row(int id, ItemType itemType, string? name, string? description, ItemRarity itemRarity, string thumbnailAssetPath, string? inlineImageTag, CrownType crownType, int crownAbilityId)
    {
        public int Id { get; } = id;

        public ItemType ItemType { get; } = itemType;

        public string? Name { get; } = name;

        public string? Description { get; } = description;

        public ItemRarity ItemRarity { get; } = itemRarity;

        public string ThumbnailAssetPath { get; } = thumbnailAssetPath;

        public string? InlineImageTag { get; } = inlineImageTag;

        public CrownType CrownType { get; } = crownType;

        public int CrownAbilityId { get; } = crownAbilityId;
    }
}
