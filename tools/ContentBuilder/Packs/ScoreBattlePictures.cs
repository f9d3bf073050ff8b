using ContentBuilder.Master;

namespace ContentBuilder.Packs;

/// <summary>The score battle's pictures: the events' titles and backgrounds, the ranks' pictures and inline images, and the stickers' decorations.</summary>
public static class ScoreBattlePictures
{
    private static readonly (string Table, string[] Columns)[] PictureColumns =
    [
        ("m_event_score_battle_client", ["title_asset_path", "sticker_title_asset_path", "background_asset_path"]),
        ("m_event_score_battle_rank_setting", ["image_asset_path", "sticker_battle_rank_asset_path", "sticker_frame_asset_path"]),
        ("m_sticker_event_score_battle", ["title_asset_path", "battle_rank_asset_path", "frame_asset_path"]),
    ];

    /// <summary>Every such path the content names, each once.</summary>
    public static IEnumerable<string> Paths(MasterContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var columns = PictureColumns.SelectMany(entry =>
        {
            var table = content.Tables.Single(table => table.Name == entry.Table);
            var names = ItemPictures.Columns(table.Create);
            return entry.Columns.Select(name => names.IndexOf(name)).SelectMany(column => table.Rows.Select(row => row[column] as string));
        });
        // The ranks' inline images are named by their tags' sources.
        var inline = InlinePictures.Sources(content).Where(source => source.StartsWith(EventSample.RankInlineSprites, StringComparison.Ordinal));
        return columns.Concat(inline).OfType<string>().Where(path => path.Length > 0).Distinct();
    }
}
