using ContentBuilder.Master;

namespace ContentBuilder.Packs;

/// <summary>
/// The pictures the card widgets load: each card image step's thumbnail, thumbnail background, full picture, mask and
/// small picture, the sign and comment overlays laid over the full picture, and a card group's pictures.
/// </summary>
public static class CardPictures
{
    private static readonly (string Table, string[] Columns)[] PictureColumns =
    [
        ("m_card_image", ["thumbnail_small_asset_path", "thumbnail_small_background_asset_path", "card_asset_path", "card_mask_asset_path", "card_small_asset_path"]),
        ("m_card_sign_image", ["card_image_asset_path"]),
        ("m_card_comment_image", ["card_image_asset_path"]),
        ("m_card_group_image", ["thumbnail_small_asset_path", "thumbnail_small_background_asset_path", "card_asset_path", "card_mask_asset_path", "card_small_asset_path"]),
    ];

    /// <summary>Each path of the content's card picture rows once, with the card it shows (0 for the shared backgrounds).</summary>
    public static IEnumerable<(string Path, int CardId)> Paths(MasterContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        return PictureColumns.SelectMany(entry => Paths(content.Tables.Single(table => table.Name == entry.Table), entry.Columns))
            .Select(each => (each.Path, each.Path.Contains("thumb_bg_", StringComparison.Ordinal) ? 0 : each.CardId))
            .DistinctBy(each => each.Item1);
    }

    private static IEnumerable<(string Path, int CardId)> Paths(MasterTable table, string[] names)
    {
        var columns = ItemPictures.Columns(table.Create);
        var picked = names.Select(name => columns.IndexOf(name)).ToArray();
        return table.Rows.SelectMany(row => picked.Select(column => (Path: row[column] as string, CardId: Convert.ToInt32(row[0], System.Globalization.CultureInfo.InvariantCulture))))
            .Where(each => !string.IsNullOrEmpty(each.Path))
            .Select(each => (each.Path!, each.CardId));
    }
}
