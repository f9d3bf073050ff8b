/*
 * Loads stickers by id or by a caller's condition; Read builds an immutable Row from each result.
 * Text columns go through three different readers, depending on whether they are dictionary text,
 * required or nullable.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The stickers (<c>m_sticker</c>).</summary>
public static class StickerMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, idol_id, name, description, rarity, asset_path, background_asset_path, small_asset_path, small_background_asset_path, thumbnail_asset_path, thumbnail_background_asset_path, released_at FROM m_sticker ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>
    /// Reads by position in SELECT order: two ints, two dictionary texts, the rarity, the required
    /// path, five nullable paths, then the release time as a long. A column added in the middle
    /// needs its call at the same place here.
    /// </summary>
    private static Row Read(ref MasterColumns row) => new(
        row.Int(), row.Int(), row.DicText(), row.DicText(), (StickerRarity)row.Int(), row.String(),
        row.NullableString(), row.NullableString(), row.NullableString(), row.NullableString(), row.NullableString(),
        row.Long());

    /// <summary>A row of <c>m_sticker</c>.</summary>
    public sealed class Row(int id, int idolId, string? name, string? description, StickerRarity rarity, string assetPath, string? backgroundAssetPath, string? smallAssetPath, string? smallBackgroundAssetPath, string? thumbnailAssetPath, string? thumbnailBackgroundAssetPath, long releasedAt)
    {
        public int Id { get; } = id;

        public int IdolId { get; } = idolId;

        public string? Name { get; } = name;

        public string? Description { get; } = description;

        /// <summary>
        /// Cast from the stored int without a check: 30 becomes Gold, while 35 would be kept as a
        /// value with no named member.
        /// </summary>
        public StickerRarity Rarity { get; } = rarity;

        /// <summary>
        /// The one path read as non-null; the other five can be null, so callers must handle their
        /// absence.
        /// </summary>
        public string AssetPath { get; } = assetPath;

        public string? BackgroundAssetPath { get; } = backgroundAssetPath;

        public string? SmallAssetPath { get; } = smallAssetPath;

        public string? SmallBackgroundAssetPath { get; } = smallBackgroundAssetPath;

        public string? ThumbnailAssetPath { get; } = thumbnailAssetPath;

        public string? ThumbnailBackgroundAssetPath { get; } = thumbnailBackgroundAssetPath;

        public long ReleasedAt { get; } = releasedAt;
    }
}
