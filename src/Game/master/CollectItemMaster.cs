using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The collect items: counters handed out for a limited time (<c>m_collect_item</c>).</summary>
public static class CollectItemMaster
{
    private const string Columns = "SELECT id, name, description, item_rarity, thumbnail_asset_path, inline_image_tag, activated_at, deactivated_at, display_live_select, display_live_result, item_unit, display_position FROM m_collect_item ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnDicText(stmt, 1),
        SqliteQuery.ColumnDicText(stmt, 2),
        (ItemRarity)SqliteQuery.ColumnInt(stmt, 3),
        SqliteQuery.ColumnString(stmt, 4),
        SqliteQuery.ColumnDicText(stmt, 5),
        SqliteQuery.ColumnNullableLong(stmt, 6),
        SqliteQuery.ColumnNullableLong(stmt, 7),
        SqliteQuery.ColumnBool(stmt, 8),
        SqliteQuery.ColumnBool(stmt, 9),
        SqliteQuery.ColumnDicText(stmt, 10),
        (CollectItemDisplayPosition)SqliteQuery.ColumnInt(stmt, 11));

    /// <summary>A row of <c>m_collect_item</c>.</summary>
    public sealed class Row(int id, string? name, string? description, ItemRarity itemRarity, string thumbnailAssetPath, string? inlineImageTag, long? activatedAt, long? deactivatedAt, bool displayLiveSelect, bool displayLiveResult, string? itemUnit, CollectItemDisplayPosition displayPosition)
    {
        public int Id { get; } = id;

        public string? Name { get; } = name;

        public string? Description { get; } = description;

        public ItemRarity ItemRarity { get; } = itemRarity;

        public string ThumbnailAssetPath { get; } = thumbnailAssetPath;

        public string? InlineImageTag { get; } = inlineImageTag;

        public long? ActivatedAt { get; } = activatedAt;

        public long? DeactivatedAt { get; } = deactivatedAt;

        public bool DisplayLiveSelect { get; } = displayLiveSelect;

        public bool DisplayLiveResult { get; } = displayLiveResult;

        public string? ItemUnit { get; } = itemUnit;

        public CollectItemDisplayPosition DisplayPosition { get; } = displayPosition;
    }
}
