using ContentBuilder.Master;

namespace ContentBuilder.Packs;

/// <summary>The pictures the event story's episode list shows behind itself: each event's story background.</summary>
public static class EventStoryPictures
{
    /// <summary>The event tables and the column that names the story's background; the countdown has its own for the story.</summary>
    private static readonly (string Table, string Column)[] Backgrounds =
    [
        ("m_event_marathon_client", "background_asset_path"), ("m_event_marathon_overwrite", "background_asset_path"),
        ("m_event_countdown_client", "story_select_background_asset_path"), ("m_event_mission_story_setting_client", "background_asset_path"),
        ("m_event_rally_client", "background_asset_path"), ("m_event_map_client", "background_asset_path"),
    ];

    /// <summary>The story background of every sample event row, and the seasonal event's, which the server delivers, each once.</summary>
    public static IEnumerable<string> BackgroundPaths(MasterContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        return Backgrounds.SelectMany(source => content.Tables.Where(table => table.Name == source.Table).SelectMany(table =>
        {
            var column = ItemPictures.Columns(table.Create).IndexOf(source.Column);
            return column < 0 ? [] : table.Rows.Select(row => row[column] as string);
        })).OfType<string>().Append(SampleFacts.SeasonalEventFacts.BackgroundAssetPath).Where(path => path.Length > 0).Distinct();
    }
}
