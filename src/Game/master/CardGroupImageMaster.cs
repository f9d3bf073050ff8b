using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The pictures of each card group (<c>m_card_group_image</c>).</summary>
public static class CardGroupImageMaster
{
    private const string Columns = "SELECT group_id, thumbnail_small_asset_path, thumbnail_small_background_asset_path, card_asset_path, card_mask_asset_path, card_small_asset_path FROM m_card_group_image ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int group_id) =>
        MasterQuery.Get(Columns + "WHERE group_id = ?", stmt => Sqlite.BindInt(stmt, 1, group_id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnString(stmt, 1),
        SqliteQuery.ColumnString(stmt, 2),
        SqliteQuery.ColumnString(stmt, 3),
        SqliteQuery.ColumnNullableString(stmt, 4),
        SqliteQuery.ColumnString(stmt, 5));

    /// <summary>A row of <c>m_card_group_image</c>.</summary>
    public sealed class Row(int groupId, string thumbnailSmallAssetPath, string thumbnailSmallBackgroundAssetPath, string cardAssetPath, string? cardMaskAssetPath, string cardSmallAssetPath)
    {
        public int GroupId { get; } = groupId;

        public string ThumbnailSmallAssetPath { get; } = thumbnailSmallAssetPath;

        public string ThumbnailSmallBackgroundAssetPath { get; } = thumbnailSmallBackgroundAssetPath;

        public string CardAssetPath { get; } = cardAssetPath;

        public string? CardMaskAssetPath { get; } = cardMaskAssetPath;

        public string CardSmallAssetPath { get; } = cardSmallAssetPath;
    }
}
