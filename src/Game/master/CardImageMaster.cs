using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The picture assets of each card at each image step (<c>m_card_image</c>).</summary>
public static class CardImageMaster
{
    private const string Columns = "SELECT card_id, step, thumbnail_small_asset_path, thumbnail_small_background_asset_path, card_asset_path, card_mask_asset_path, card_small_asset_path, idol_asset_path FROM m_card_image ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int card_id, CardImageStep step) =>
        MasterQuery.Get(Columns + "WHERE card_id = ? AND step = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, card_id);
            Sqlite.BindInt(stmt, 2, (int)step);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        (CardImageStep)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnString(stmt, 2),
        SqliteQuery.ColumnString(stmt, 3),
        SqliteQuery.ColumnString(stmt, 4),
        SqliteQuery.ColumnNullableString(stmt, 5),
        SqliteQuery.ColumnString(stmt, 6),
        SqliteQuery.ColumnString(stmt, 7));

    /// <summary>A row of <c>m_card_image</c>.</summary>
    public sealed class Row(int cardId, CardImageStep step, string thumbnailSmallAssetPath, string thumbnailSmallBackgroundAssetPath, string cardAssetPath, string? cardMaskAssetPath, string cardSmallAssetPath, string idolAssetPath)
    {
        public int CardId { get; } = cardId;

        public CardImageStep Step { get; } = step;

        public string ThumbnailSmallAssetPath { get; } = thumbnailSmallAssetPath;

        public string ThumbnailSmallBackgroundAssetPath { get; } = thumbnailSmallBackgroundAssetPath;

        public string CardAssetPath { get; } = cardAssetPath;

        public string? CardMaskAssetPath { get; } = cardMaskAssetPath;

        public string CardSmallAssetPath { get; } = cardSmallAssetPath;

        public string IdolAssetPath { get; } = idolAssetPath;
    }
}
