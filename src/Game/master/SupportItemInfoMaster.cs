using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The descriptions and boosts that support items share (<c>m_support_item_info</c>).</summary>
public static class SupportItemInfoMaster
{
    private const string Columns = "SELECT id, name, item_rarity, thumbnail_asset_path, inline_image_tag, small_inline_image_tag, effect_type, effect_value, effect_valid_time, description FROM m_support_item_info ";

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
        SqliteQuery.ColumnDicText(stmt, 5),
        (SupportItemEffectType)SqliteQuery.ColumnInt(stmt, 6),
        SqliteQuery.ColumnInt(stmt, 7),
        SqliteQuery.ColumnInt(stmt, 8),
        SqliteQuery.ColumnDicText(stmt, 9));

    /// <summary>A row of <c>m_support_item_info</c>.</summary>
    public sealed class Row(int id, string? name, ItemRarity itemRarity, string thumbnailAssetPath, string? inlineImageTag, string? smallInlineImageTag, SupportItemEffectType effectType, int effectValue, int effectValidTime, string? description)
    {
        public int Id { get; } = id;

        public string? Name { get; } = name;

        public ItemRarity ItemRarity { get; } = itemRarity;

        public string ThumbnailAssetPath { get; } = thumbnailAssetPath;

        public string? InlineImageTag { get; } = inlineImageTag;

        public string? SmallInlineImageTag { get; } = smallInlineImageTag;

        public SupportItemEffectType EffectType { get; } = effectType;

        public int EffectValue { get; } = effectValue;

        public int EffectValidTime { get; } = effectValidTime;

        public string? Description { get; } = description;
    }
}
