namespace Tolvane.DM.Dbapi;

/// <summary>The names and icons of the medals (<c>m_medal_type_setting</c>).</summary>
public static class MedalTypeSettingMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT medal_type, name, thumbnail_asset_path, inline_image_tag, item_rarity FROM m_medal_type_setting ", "WHERE medal_type = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(MedalType medal_type) => Table.Get((int)medal_type);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new((MedalType)row.Int(), row.DicText(), row.String(), row.DicText(), (ItemRarity)row.Int());

    /// <summary>A row of <c>m_medal_type_setting</c>.</summary>
    public sealed class Row(MedalType medalType, string? name, string thumbnailAssetPath, string? inlineImageTag, ItemRarity itemRarity)
    {
        public MedalType MedalType { get; } = medalType;

        public string? Name { get; } = name;

        public string ThumbnailAssetPath { get; } = thumbnailAssetPath;

        public string? InlineImageTag { get; } = inlineImageTag;

        public ItemRarity ItemRarity { get; } = itemRarity;
    }
}
