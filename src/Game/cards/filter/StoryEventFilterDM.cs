using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The master lookups behind the story-event series banners: a series' events and an event's banner.</summary>
public static class StoryEventFilterDM
{
    private const string BySeries = "WHERE story_event_series_secondary_id = ?";

    /// <summary>The events mapped to the secondary series, in the table's order.</summary>
    public static List<int> GetEventIdFromSeries(int seriesId) => [.. StoryEventSeriesMappingMaster.Select(BySeries, seriesId).Select(row => row.EventId)];

    /// <summary>
    /// The banner of the last event of that id already open (strictly before the server time) among the events ordered by
    /// start; null when there is none. Without a server time no event counts as open.
    /// </summary>
    public static string? GetEventStoryBannerAssetPath(int eventId)
    {
        if (Wendrel.Clock.Timestamp is not { } now)
        {
            return null;
        }

        return WendrelDM.EventDM.EventMasterRows.LastOrDefault(row => row.OpenAt < now && row.Id == eventId)?.BannerAssetPath;
    }
}
