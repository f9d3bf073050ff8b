using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Endpoints.Live;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.Storage;
using LocalServer.UserModel;

namespace LocalServer.Endpoints.Story;

/// <summary>
/// Records an event episode read in one event kind's story table: the episode must be unlocked (a player row), or be
/// a backstage episode whose condition holds. The full-voice version needs it open, the selectable version unlocked;
/// each version's first read time is kept.
/// </summary>
internal sealed class HasReadStoryEventEndpoint(string path, EventStoryTable story, MasterRules master) : IGameEndpoint
{
    public string Path => path;

    public bool ChangesState => true;

    /// <summary>The six read paths: the backstage episodes of any event, then one per event kind.</summary>
    public static IEnumerable<IGameEndpoint> All(MasterRules master) =>
    [
        new HasReadStoryEventEndpoint("/story/hasReadStoryEventBackstage", EventStoryTable.Backstage, master),
        new HasReadStoryEventEndpoint("/story/hasReadStoryEventMarathon", EventStoryTable.Marathon, master),
        new HasReadStoryEventEndpoint("/story/hasReadStoryEventCountdown", EventStoryTable.Countdown, master),
        new HasReadStoryEventEndpoint("/story/hasReadStoryEventMission", EventStoryTable.Mission, master),
        new HasReadStoryEventEndpoint("/story/hasReadStoryEventRally", EventStoryTable.Rally, master),
        new HasReadStoryEventEndpoint("/story/hasReadStoryEventMap", EventStoryTable.Map, master),
    ];

    public EndpointResult Handle(EndpointRequest request)
    {
        var (eventId, episode) = (request.RequireInt(story.EventColumn), request.RequireInt("episode_no"));
        var (fullVoice, selectable) = (request.RequireBool("is_full_voice"), request.RequireBool("is_user_selectable"));
        var id = master.EventStoryId(story, eventId, episode) ?? throw new BadRequestException($"The event {eventId} has no episode {episode} in {story.Table}.");
        var player = request.Player();
        var row = player.Find(story.UserTable, id);
        Check.Holds(row is not null || (story == EventStoryTable.Backstage && IsBackstageOpen(player, id, request.Now)), $"The episode {id} of event {eventId} is not unlocked.");
        row ??= [];
        string field;
        if (fullVoice)
        {
            Check.Holds(master.FullVoiceOpenAt(eventId) <= request.Now, $"The fully voiced version of event {eventId} is not open.");
            field = "full_voice_read_at";
        }
        else if (selectable)
        {
            Check.Holds(row["user_selectable_unlock_at"] is JsonValue, $"The selectable version of episode {id} is not unlocked.");
            field = "user_selectable_read_at";
        }
        else
        {
            field = "read_at";
        }

        StoryAnswer.KeepFirst(row, field, request.Now);
        player.Put(new StoredRow(story.UserTable, id, row));
        return StoryAnswer.Changed(player);
    }

    /// <summary>No condition opens it; a window while it lasts; a trigger live once played on any difficulty.</summary>
    private bool IsBackstageOpen(PlayerState player, int backstageId, long now) => master.BackstageCondition(backstageId) switch
    {
        null => true,
        { CloseAt: { } close } condition => condition.OpenAt <= now && now < close,
        { UnlockTriggerLiveId: { } live } => master.LiveDifficultyIds(live).Values.Any(id => PermanentLiveRecord.IsPlayed(player, id)),
        _ => false,
    };
}
