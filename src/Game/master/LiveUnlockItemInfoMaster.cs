namespace Tolvane.DM.Dbapi;

/// <summary>The live unlock items (<c>m_live_unlock_item_info</c>).</summary>
public static class LiveUnlockItemInfoMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, name, item_rarity, thumbnail_asset_path, inline_image_tag, description FROM m_live_unlock_item_info ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(
        row.Int(), row.DicText(), (ItemRarity)row.Int(), row.String(), row.DicText(), row.DicText());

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
