/*
 * Sells event story episodes for story event points once the event has closed. One class serves
 * six paths, which differ in the request key for the event, the story table and the event kinds
 * searched for a closing time. Handle finds the event and episode, checks the rules of a plain or
 * a selectable unlock to get a cost, then takes the points and stores the row. The checks come
 * before the first change to status or row, so a refusal leaves both as they were.
 */
using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Storage;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Story;

/// <summary>
/// Spends story event points on an episode of a closed event, or on the user-selectable version of one already
/// unlocked. An episode unlocks in list order: the one before it must be unlocked already.
/// </summary>
internal sealed class UnlockStoryEventEndpoint(string path, string eventKey, EventStoryTable story, IReadOnlyList<EventKindTable> kinds, MasterRules master, EventRows delivered) : IGameEndpoint
{
    private const string Points = "story_event_point";
    private const string SelectableUnlockAt = "user_selectable_unlock_at";

    public string Path => path;

    public bool ChangesState => true;

    /// <summary>The six unlock paths: the backstage episodes of an event of any kind, then one per event kind.</summary>
    public static IEnumerable<IGameEndpoint> All(MasterRules master, EventRows delivered) =>
    [
        new UnlockStoryEventEndpoint("/story/unlockEventBackstage", "event_id", EventStoryTable.Backstage, EventKindTable.All, master, delivered),
        new UnlockStoryEventEndpoint("/story/unlockEventMarathon", "event_marathon_id", EventStoryTable.Marathon, [EventKindTable.Marathon], master, delivered),
        new UnlockStoryEventEndpoint("/story/unlockEventCountdown", "event_countdown_id", EventStoryTable.Countdown, [EventKindTable.Countdown], master, delivered),
        new UnlockStoryEventEndpoint("/story/unlockEventMission", "event_mission_setting_id", EventStoryTable.Mission, [EventKindTable.Mission], master, delivered),
        new UnlockStoryEventEndpoint("/story/unlockEventRally", "event_rally_id", EventStoryTable.Rally, [EventKindTable.Rally], master, delivered),
        new UnlockStoryEventEndpoint("/story/unlockEventMap", "event_map_id", EventStoryTable.Map, [EventKindTable.Map], master, delivered),
    ];

    public EndpointResult Handle(EndpointRequest request)
    {
        var (eventId, episodeNo, selectable) = (request.RequireInt(eventKey), request.RequireInt("episode_no"), request.RequireBool("is_unlock_selectable"));
        var closeAt = CloseAt(eventId, request.Now) ?? throw new BadRequestException($"No event of the path has the id {eventId}.");
        var episodes = master.EventStoryEpisodes(story, eventId);
        var episode = episodes.FirstOrDefault(row => row.EpisodeNo == episodeNo) ?? throw new BadRequestException($"The event {eventId} has no episode {episodeNo} in {story.Table}.");
        // The closing moment itself already counts as closed: with closeAt 1000, a request at 999
        // is refused and one at 1000 passes.
        Check.Holds(request.Now >= closeAt, $"The event {eventId} has not closed; its episodes unlock by play.");
        var player = request.Player();
        var row = player.Find(story.UserTable, episode.Id);
        int cost;
        if (selectable)
        {
            Check.Holds(row is not null, $"The episode {episode.Id} is not unlocked.");
            cost = master.SelectableStoryCost(eventId, episodeNo) ?? throw new BadRequestException($"The episode {episodeNo} of event {eventId} has no selectable version.");
            // A JSON null reads back as a C# null and does not match JsonValue, so the null
            // written at a plain unlock still allows this purchase, while a stored time refuses a
            // second one.
            Check.Holds(row![SelectableUnlockAt] is not JsonValue, $"The selectable version of episode {episode.Id} is unlocked already.");
        }
        else
        {
            Check.Holds(row is null, $"The episode {episode.Id} is unlocked already.");
            // Takes the nearest lower number in the list, which must therefore be in ascending
            // order; gaps are harmless. With episodes 1, 2 and 4, asking for 4 requires the row of
            // 2, and asking for 1 requires none.
            var before = episodes.LastOrDefault(other => other.EpisodeNo < episodeNo);
            Check.Holds(before is null || player.Find(story.UserTable, before.Id) is not null, $"The episode before {episode.Id} is not unlocked.");
            cost = episode.StoryEventPoint;
            // The row's existence is what marks the episode as unlocked; the null times mean not
            // read yet and selectable version not bought.
            row = new JsonObject { ["read_at"] = null, ["full_voice_read_at"] = null, [SelectableUnlockAt] = null, ["user_selectable_read_at"] = null };
        }

        // A status without the points field counts as holding 0, so only a cost the check accepts
        // for 0 can pass.
        var held = player.Status[Points]?.GetValue<int>() ?? 0;
        Check.Covers(held, cost, "story event points");
        // This edits the status in memory; StoryAnswer.Changed saves it at the end.
        player.Status[Points] = held - cost;
        if (selectable)
            row[SelectableUnlockAt] = request.Now;
        player.Put(new StoredRow(story.UserTable, episode.Id, row));
        return StoryAnswer.Changed(player);
    }

    /// <summary>The event's close by the first kind that has it: the client table, else a delivered row.</summary>
    private long? CloseAt(int eventId, long now)
    {
        foreach (var kind in kinds)
        {
            // The delivered rows are consulted only when the master has no closing time for this
            // kind. The order of kinds matters on the backstage path, where an id found under two
            // kinds takes the earlier one's time.
            if ((master.EventCloseAt(kind, eventId, now) ?? delivered.Delivered(kind.DeliveredList, eventId)?[kind.CloseColumn]?.GetValue<long>()) is { } closeAt)
                return closeAt;
        }

        return null;
    }
}
