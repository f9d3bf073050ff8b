using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The master lookups behind the story-event series banners: a series' events and an event's banner.</summary>
public static class StoryEventFilterDM
{
    private const string BySeries = "WHERE story_event_series_secondary_id = ?";

    /// <summary>The events mapped to the secondary series, in the table's order.</summary>
    public static List<int> GetEventIdFromSeries(int seriesId) => [.. StoryEventSeriesMappingMaster.Select(BySeries, seriesId).Select(row => row.EventId)];

    /// <summary>
    /// The banners of the series' events in the series' order: for each event, the banner of the last event row of its
    /// id already open (strictly before the server time) among the rows ordered by start; an event without one is left
    /// out. Without a server time no event counts as open. The event rows are read once.
    /// </summary>
    public static List<string> GetEventStoryBannerAssetPaths(int seriesId)
    {
        var eventIds = GetEventIdFromSeries(seriesId);
        if (eventIds.Count == 0 || Wendrel.Clock.Timestamp is not { } now)
        {
            return [];
        }

        var rows = WendrelDM.EventDM.EventMasterRows;
        return [.. eventIds.Select(eventId => BannerAssetPath(rows, now, eventId)).Where(path => !string.IsNullOrEmpty(path)).Select(path => path!)];
    }

    private static string? BannerAssetPath(List<IEventMasterRow> rows, long now, int eventId) => rows.LastOrDefault(row => row.OpenAt < now && row.Id == eventId)?.BannerAssetPath;
}
