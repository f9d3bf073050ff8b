using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The stickers (<c>m_sticker</c>).</summary>
public static class StickerMaster
{
    private const string Columns = "SELECT id, idol_id, name, description, rarity, asset_path, background_asset_path, small_asset_path, small_background_asset_path, thumbnail_asset_path, thumbnail_background_asset_path, released_at FROM m_sticker ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnDicText(stmt, 2),
        SqliteQuery.ColumnDicText(stmt, 3),
        (StickerRarity)SqliteQuery.ColumnInt(stmt, 4),
        SqliteQuery.ColumnString(stmt, 5),
        SqliteQuery.ColumnNullableString(stmt, 6),
        SqliteQuery.ColumnNullableString(stmt, 7),
        SqliteQuery.ColumnNullableString(stmt, 8),
        SqliteQuery.ColumnNullableString(stmt, 9),
        SqliteQuery.ColumnNullableString(stmt, 10),
        SqliteQuery.ColumnLong(stmt, 11));

    /// <summary>A row of <c>m_sticker</c>.</summary>
    public sealed class Row(int id, int idolId, string? name, string? description, StickerRarity rarity, string assetPath, string? backgroundAssetPath, string? smallAssetPath, string? smallBackgroundAssetPath, string? thumbnailAssetPath, string? thumbnailBackgroundAssetPath, long releasedAt)
    {
        public int Id { get; } = id;

        public int IdolId { get; } = idolId;

        public string? Name { get; } = name;

        public string? Description { get; } = description;

        public StickerRarity Rarity { get; } = rarity;

        public string AssetPath { get; } = assetPath;

        public string? BackgroundAssetPath { get; } = backgroundAssetPath;

        public string? SmallAssetPath { get; } = smallAssetPath;

        public string? SmallBackgroundAssetPath { get; } = smallBackgroundAssetPath;

        public string? ThumbnailAssetPath { get; } = thumbnailAssetPath;

        public string? ThumbnailBackgroundAssetPath { get; } = thumbnailBackgroundAssetPath;

        public long ReleasedAt { get; } = releasedAt;
    }
}
