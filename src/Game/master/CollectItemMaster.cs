/*
 * Reads collect items from master data by id or by a caller's condition. Get and Select share one
 * static table object, which calls Read to turn the columns of a result into a read-only Row. No
 * time check is made here: rows come back whatever their activation times, so callers compare
 * those themselves.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The collect items: counters handed out for a limited time (<c>m_collect_item</c>).</summary>
public static class CollectItemMaster
{
    /// <summary>
    /// Read consumes these twelve columns by position, so a column added or moved here needs the
    /// same change there.
    /// </summary>
    private static readonly MasterTable<Row> Table = new("SELECT id, name, description, item_rarity, thumbnail_asset_path, inline_image_tag, activated_at, deactivated_at, display_live_select, display_live_result, item_unit, display_position FROM m_collect_item ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>
    /// Each call takes the next column, so activated_at must stay before deactivated_at: both are
    /// nullable longs, and a swap would compile unnoticed.
    /// </summary>
    private static Row Read(ref MasterColumns row) => new(
        row.Int(), row.DicText(), row.DicText(), (ItemRarity)row.Int(), row.String(), row.DicText(), row.NullableLong(),
        row.NullableLong(), row.Bool(), row.Bool(), row.DicText(), (CollectItemDisplayPosition)row.Int());

    /// <summary>A row of <c>m_collect_item</c>.</summary>
    public sealed class Row(int id, string? name, string? description, ItemRarity itemRarity, string thumbnailAssetPath, string? inlineImageTag, long? activatedAt, long? deactivatedAt, bool displayLiveSelect, bool displayLiveResult, string? itemUnit, CollectItemDisplayPosition displayPosition)
    {
        public int Id { get; } = id;

        public string? Name { get; } = name;

        public string? Description { get; } = description;

        public ItemRarity ItemRarity { get; } = itemRarity;

        public string ThumbnailAssetPath { get; } = thumbnailAssetPath;

        public string? InlineImageTag { get; } = inlineImageTag;

        /// <summary>
        /// Null when the column holds no time; the null reaches callers unchanged, so they must
        /// handle it.
        /// </summary>
        public long? ActivatedAt { get; } = activatedAt;

        public long? DeactivatedAt { get; } = deactivatedAt;

        public bool DisplayLiveSelect { get; } = displayLiveSelect;

        public bool DisplayLiveResult { get; } = displayLiveResult;

        public string? ItemUnit { get; } = itemUnit;

        /// <summary>
        /// Cast unchecked from the stored integer: 2 gives Right, while 3 would give a value with
        /// no named member.
        /// </summary>
        public CollectItemDisplayPosition DisplayPosition { get; } = displayPosition;
    }
}
