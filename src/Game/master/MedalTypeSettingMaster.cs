using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The names and icons of the medals (<c>m_medal_type_setting</c>).</summary>
public static class MedalTypeSettingMaster
{
    private const string Columns = "SELECT medal_type, name, thumbnail_asset_path, inline_image_tag, item_rarity FROM m_medal_type_setting ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(MedalType medal_type) =>
        MasterQuery.Get(Columns + "WHERE medal_type = ?", stmt => Sqlite.BindInt(stmt, 1, (int)medal_type), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        (MedalType)SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnDicText(stmt, 1),
        SqliteQuery.ColumnString(stmt, 2),
        SqliteQuery.ColumnDicText(stmt, 3),
        (ItemRarity)SqliteQuery.ColumnInt(stmt, 4));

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
