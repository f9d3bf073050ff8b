/*
 * Looks up the definitions of gacha points: their texts, images, rarity and display settings. A
 * single row is found by id through `Get`, several through the caller's clause in `Select`, and
 * both go through `Read`. The rows describe the points only and hold no player's balance.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The gacha points, bought or given, that pay for draws (<c>m_gacha_point</c>).</summary>
public static class GachaPointMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, name, item_rarity, description, thumbnail_asset_path, inline_image_tag, deactivated_at, is_billing, display_max, amount_window_width, item_unit, item_list_display_start_at FROM m_gacha_point ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>
    /// The calls consume columns from left to right and must match the SELECT list in order and
    /// type. For example, the seventh call, `NullableLong`, reads deactivated_at, the seventh
    /// column.
    /// </summary>
    private static Row Read(ref MasterColumns row) => new(
        row.Int(), row.DicText(), (ItemRarity)row.Int(), row.DicText(), row.String(), row.DicText(), row.NullableLong(),
        row.Bool(), row.NullableInt(), row.NullableInt(), row.DicText(), row.NullableLong());

    /// <summary>A row of <c>m_gacha_point</c>.</summary>
    public sealed class Row(int id, string? name, ItemRarity itemRarity, string? description, string thumbnailAssetPath, string? inlineImageTag, long? deactivatedAt, bool isBilling, int? displayMax, int? amountWindowWidth, string? itemUnit, long? itemListDisplayStartAt)
    {
        public int Id { get; } = id;

        public string? Name { get; } = name;

        public ItemRarity ItemRarity { get; } = itemRarity;

        public string? Description { get; } = description;

        public string ThumbnailAssetPath { get; } = thumbnailAssetPath;

        public string? InlineImageTag { get; } = inlineImageTag;

        /// <summary>
        /// Null means the row sets no such time, which is different from a stored 0, so test for
        /// null before comparing.
        /// </summary>
        public long? DeactivatedAt { get; } = deactivatedAt;

        public bool IsBilling { get; } = isBilling;

        /// <summary>
        /// Null when the row gives no maximum; a stored 0 stays 0.
        /// </summary>
        public int? DisplayMax { get; } = displayMax;

        public int? AmountWindowWidth { get; } = amountWindowWidth;

        public string? ItemUnit { get; } = itemUnit;

        public long? ItemListDisplayStartAt { get; } = itemListDisplayStartAt;
    }
}
