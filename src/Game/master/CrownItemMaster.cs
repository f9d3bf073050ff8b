namespace Tolvane.DM.Dbapi;

/// <summary>The items that set a crown's ability instead of the roulette (<c>m_crown_item</c>).</summary>
public static class CrownItemMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, item_type, name, description, item_rarity, thumbnail_asset_path, inline_image_tag, crown_type, crown_ability_id FROM m_crown_item ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(
        row.Int(), (ItemType)row.Int(), row.DicText(), row.DicText(), (ItemRarity)row.Int(), row.String(),
        row.DicText(), (CrownType)row.Int(), row.Int());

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
