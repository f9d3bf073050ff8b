/*
 * Reads m_card_image, where a picture set is keyed by card and image step together, into immutable
 * Row objects. Get passes both key parts to the shared MasterTable, with the step cast to its
 * stored number, while Select lets the caller write the tail. Read builds the Row for both paths.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The picture assets of each card at each image step (<c>m_card_image</c>).</summary>
public static class CardImageMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT card_id, step, thumbnail_small_asset_path, thumbnail_small_background_asset_path, card_asset_path, card_mask_asset_path, card_small_asset_path, idol_asset_path FROM m_card_image ", "WHERE card_id = ? AND step = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int card_id, CardImageStep step) => Table.Get(card_id, (int)step);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>
    /// The calls consume columns in SELECT order, so card_mask_asset_path, the sixth, must meet the
    /// one nullable read. The other paths are all plain strings, so swapping two of them would
    /// still compile and put a picture under the wrong property.
    /// </summary>
    private static Row Read(ref MasterColumns row) => new(
        row.Int(), (CardImageStep)row.Int(), row.String(), row.String(), row.String(), row.NullableString(),
        row.String(), row.String());

    /// <summary>A row of <c>m_card_image</c>.</summary>
    public sealed class Row(int cardId, CardImageStep step, string thumbnailSmallAssetPath, string thumbnailSmallBackgroundAssetPath, string cardAssetPath, string? cardMaskAssetPath, string cardSmallAssetPath, string idolAssetPath)
    {
        public int CardId { get; } = cardId;

        public CardImageStep Step { get; } = step;

        public string ThumbnailSmallAssetPath { get; } = thumbnailSmallAssetPath;

        public string ThumbnailSmallBackgroundAssetPath { get; } = thumbnailSmallBackgroundAssetPath;

        public string CardAssetPath { get; } = cardAssetPath;

        /// <summary>
        /// Null when the row names no mask, so callers must test it; the other paths are declared
        /// non-null.
        /// </summary>
        public string? CardMaskAssetPath { get; } = cardMaskAssetPath;

        public string CardSmallAssetPath { get; } = cardSmallAssetPath;

        public string IdolAssetPath { get; } = idolAssetPath;
    }
}
