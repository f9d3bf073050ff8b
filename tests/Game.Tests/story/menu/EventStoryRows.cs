using System.Text.Json.Nodes;
using ContentBuilder.Master;
using LocalServer.Storage;

namespace Game.Tests.Story.Menu;

/// <summary>The user's event-story rows and the sample's event times that the story menu tests seed and set.</summary>
internal static class EventStoryRows
{
    public const string Marathons = "user_story_event_marathon_by_id";
    public const string Countdowns = "user_story_event_countdown_by_id";
    public const string Rallies = "user_story_event_rally_by_id";
    public const string Maps = "user_story_event_map_by_id";
    public const string Backstages = "user_story_event_backstage_by_id";

    /// <summary>The close of the sample's countdown, rally and map events.</summary>
    public const long KindsClose = LiveSample.WindowEnd - (2 * 86400);

    /// <summary>The end of the live window, after every sample event has closed.</summary>
    public const long AllClosed = LiveSample.WindowEnd;

    /// <summary>An episode row of an event with the times given; a time of 0 is none.</summary>
    public static StoredRow Episode(string table, int eventId, int episode, long read = 0, long fullVoiceRead = 0, long selectableUnlock = 0, long selectableRead = 0) =>
        Row(table, EventSample.EpisodeId(eventId, episode), read, fullVoiceRead, selectableUnlock, selectableRead);

    public static StoredRow Backstage(int episode, long read = 0) => Row(Backstages, EventSample.BackstageId(episode), read, 0, 0, 0);

    /// <summary>Sets the client's server time, earlier or later, as a first answer would.</summary>
    public static void At(long now)
    {
        Wendrel.Clock.Reset();
        Wendrel.Clock.SetServerTime(now, 0, isGuarded: true);
    }

    private static StoredRow Row(string table, int id, long read, long fullVoiceRead, long selectableUnlock, long selectableRead) => new(table, id, new JsonObject
    {
        ["read_at"] = Time(read),
        ["full_voice_read_at"] = Time(fullVoiceRead),
        ["user_selectable_unlock_at"] = Time(selectableUnlock),
        ["user_selectable_read_at"] = Time(selectableRead),
    });

    private static JsonNode? Time(long at) => at == 0 ? null : at;
}
