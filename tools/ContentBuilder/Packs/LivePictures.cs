using ContentBuilder.Master;

namespace ContentBuilder.Packs;

/// <summary>The pictures the song selects load: every live's jacket, every song-select background the content names, the countdown's background, logo and secret jacket, and the act-ability icon.</summary>
public static class LivePictures
{
    /// <summary>The tables that name a live picture, each with the column that holds it.</summary>
    private static readonly (string Table, string Column)[] PictureColumns =
    [
        ("m_live_info", "jacket_image_asset_path"), ("m_live_extra_jacket", "jacket_image_asset_path"),
        ("m_live_select_background", "live_select_bg_asset_path"), ("m_live_difficulty_setting", "select_image_asset_path"),
        ("m_event_countdown_client", "background_asset_path"), ("m_event_countdown_client", "logo_asset_path"), ("m_event_countdown_client", "secret_jacket_image_asset_path"),
    ];

    /// <summary>Each picture path of the content's live tables and the icon, once.</summary>
    public static IEnumerable<string> Paths(MasterContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        return content.Tables.SelectMany(table => PictureColumns.Where(entry => entry.Table == table.Name).SelectMany(entry =>
        {
            var column = ItemPictures.Columns(table.Create).IndexOf(entry.Column);
            return column < 0 ? [] : table.Rows.Select(row => row[column] as string);
        })).OfType<string>().Append(Tolvane.AssetPath.ActAbilityIconAssetPath).Where(path => path.Length > 0).Distinct();
    }

    /// <summary>The stickers the supporter select's panels show as sprites: every sticker's picture (the tutorial's guest wears the first).</summary>
    public static IEnumerable<string> StickerPaths(MasterContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var stickers = content.Tables.Single(table => table.Name == "m_sticker");
        var column = ItemPictures.Columns(stickers.Create).IndexOf("asset_path");
        return stickers.Rows.Select(row => row[column] as string).OfType<string>().Distinct();
    }

    /// <summary>The banners the song select shows as sprites: every event table's banner that no story-event series shows as a picture.</summary>
    public static IEnumerable<string> BannerPaths(MasterContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var pictures = StoryEventBanners.Paths(content).ToHashSet();
        return content.Tables.Where(table => table.Name.StartsWith("m_event_", StringComparison.Ordinal)).SelectMany(table =>
        {
            var column = ItemPictures.Columns(table.Create).IndexOf("banner_asset_path");
            return column < 0 ? [] : table.Rows.Select(row => row[column] as string);
        }).OfType<string>().Where(path => path.Length > 0 && !pictures.Contains(path)).Distinct();
    }
}
