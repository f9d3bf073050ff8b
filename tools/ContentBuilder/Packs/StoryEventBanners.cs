using ContentBuilder.Master;

namespace ContentBuilder.Packs;

/// <summary>The banners the story-event filter shows under its series: those of the event rows a series mapping names.</summary>
/// <remarks>The client looks a banner up by event id alone, so every kind's row of a mapped id has its banner written.</remarks>
public static class StoryEventBanners
{
    private const string MappingTable = "m_story_event_series_mapping";

    /// <summary>The event tables with a banner column, the marathon's overwrites among them.</summary>
    private static readonly string[] EventTables =
    [
        "m_event_marathon_client", "m_event_marathon_overwrite", "m_event_countdown_client", "m_event_mission_story_setting_client",
        "m_event_rally_client", "m_event_map_client",
    ];

    /// <summary>The banner paths of every event row whose id a series mapping names, each once.</summary>
    public static IEnumerable<string> Paths(MasterContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var mapping = content.Tables.Single(table => table.Name == MappingTable);
        var eventColumn = ItemPictures.Columns(mapping.Create).IndexOf("event_id");
        var mapped = mapping.Rows.Select(row => Convert.ToInt64(row[eventColumn], System.Globalization.CultureInfo.InvariantCulture)).ToHashSet();
        return content.Tables.Where(table => EventTables.Contains(table.Name)).SelectMany(table =>
        {
            var columns = ItemPictures.Columns(table.Create);
            var (id, banner) = (columns.IndexOf("id"), columns.IndexOf("banner_asset_path"));
            return table.Rows.Where(row => mapped.Contains(Convert.ToInt64(row[id], System.Globalization.CultureInfo.InvariantCulture))).Select(row => row[banner] as string);
        }).OfType<string>().Where(path => path.Length > 0).Distinct();
    }
}
