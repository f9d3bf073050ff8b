/*
 * Reads the shared part of support items: texts, images, rarity and boost. SupportItemMaster rows
 * carry an ItemInfoId and their own expiry, so Get here expects that info id rather than a support
 * item's id. Both Get and Select build their rows through Read.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The descriptions and boosts that support items share (<c>m_support_item_info</c>).</summary>
public static class SupportItemInfoMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, name, item_rarity, thumbnail_asset_path, inline_image_tag, small_inline_image_tag, effect_type, effect_value, effect_valid_time, description FROM m_support_item_info ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>
    /// Columns are taken by position and arguments run left to right, so this order must follow the
    /// SELECT list; the effect type, value and valid time are all ints, and swapping their columns
    /// would still compile.
    /// </summary>
    private static Row Read(ref MasterColumns row) => new(
        row.Int(), row.DicText(), (ItemRarity)row.Int(), row.String(), row.DicText(), row.DicText(),
        (SupportItemEffectType)row.Int(), row.Int(), row.Int(), row.DicText());

    /// <summary>A row of <c>m_support_item_info</c>.</summary>
    public sealed class Row(int id, string? name, ItemRarity itemRarity, string thumbnailAssetPath, string? inlineImageTag, string? smallInlineImageTag, SupportItemEffectType effectType, int effectValue, int effectValidTime, string? description)
    {
        public int Id { get; } = id;

        public string? Name { get; } = name;

        public ItemRarity ItemRarity { get; } = itemRarity;

        public string ThumbnailAssetPath { get; } = thumbnailAssetPath;

        public string? InlineImageTag { get; } = inlineImageTag;

        public string? SmallInlineImageTag { get; } = smallInlineImageTag;

        /// <summary>
        /// The cast does not check the number: a stored 3 would give a value without a name, not an
        /// error.
        /// </summary>
        public SupportItemEffectType EffectType { get; } = effectType;

        public int EffectValue { get; } = effectValue;

        public int EffectValidTime { get; } = effectValidTime;

        public string? Description { get; } = description;
    }
}
