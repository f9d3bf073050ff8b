using ContentBuilder.Master;

namespace ContentBuilder.Packs;

/// <summary>The pictures the card widgets load: each card image step's thumbnail, thumbnail background, full picture, mask and small picture.</summary>
public static class CardPictures
{
    private static readonly string[] PictureColumns =
    [
        "thumbnail_small_asset_path", "thumbnail_small_background_asset_path", "card_asset_path", "card_mask_asset_path", "card_small_asset_path",
    ];

    /// <summary>Each path of the content's card image rows once, with the card it shows (0 for the shared backgrounds).</summary>
    public static IEnumerable<(string Path, int CardId)> Paths(MasterContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var table = content.Tables.Single(each => each.Name == "m_card_image");
        var columns = ItemPictures.Columns(table.Create);
        var picked = PictureColumns.Select(name => columns.IndexOf(name)).ToArray();
        return table.Rows
            .SelectMany(row => picked.Select(column => (Path: row[column] as string, CardId: Convert.ToInt32(row[0], System.Globalization.CultureInfo.InvariantCulture))))
            .Where(each => !string.IsNullOrEmpty(each.Path))
            .Select(each => (each.Path!, each.Path!.Contains("thumb_bg_", StringComparison.Ordinal) ? 0 : each.CardId))
            .DistinctBy(each => each.Item1);
    }
}
