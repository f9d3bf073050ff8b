using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>
/// The event-story tables and the user's reads, each read once, for the questions the story badge asks of every event.
/// </summary>
/// <remarks>Built for one question and dropped; a table read whole here answers what a lookup by event id would.</remarks>
internal sealed class EventStoryReads
{
    private readonly Dictionary<int, long> _fullVoiceOpenAt = [];
    private readonly HashSet<int> _fullVoiceFirst;
    private readonly HashSet<int> _selectable;
    private readonly ILookup<int, StoryEventBackstageMaster.Row> _backstage;

    /// <exception cref="InvalidOperationException">The server time is not known yet.</exception>
    public EventStoryReads()
    {
        Now = Wendrel.Clock.RequireTimestamp();
        Users = UserDM.UserStoryEventById;
        Episodes = EventDM.StoryEventMasterRows.ToLookup(row => row.EventId);
        foreach (var row in FilterEventStoryFullVoiceMaster.Select(string.Empty))
        {
            _fullVoiceOpenAt.TryAdd(row.EventId, row.OpenAt);
        }

        _fullVoiceFirst = [.. StoryEventFullVoiceMaster.Select("WHERE episode_no = 1").Select(row => row.EventId)];
        _selectable = [.. StoryEventSelectableByUserConditionMaster.Select(string.Empty).Select(row => row.EventId)];
        _backstage = StoryEventBackstageMaster.Select(string.Empty).ToLookup(row => row.EventId);
    }

    public long Now { get; }

    /// <summary>The user's event-story rows of every kind, by episode id.</summary>
    public Dictionary<int, UserStoryEvent> Users { get; }

    /// <summary>The episode rows of every event kind, by event id, in the order returned.</summary>
    public ILookup<int, IStoryEventMasterRow> Episodes { get; }

    /// <summary>The event's fully voiced version has opened.</summary>
    public bool IsOpenFullVoice(int eventId) => _fullVoiceOpenAt.TryGetValue(eventId, out var openAt) && Now >= openAt;

    /// <summary>The fully voiced version has opened, has a first episode, and the user holds a row of every episode.</summary>
    public bool IsUnlockFullVoice(int eventId) =>
        IsOpenFullVoice(eventId) && _fullVoiceFirst.Contains(eventId) && Episodes[eventId].All(row => Users.ContainsKey(row.Id));

    public bool HasSelectable(int eventId) => _selectable.Contains(eventId);

    /// <summary>The event's backstage episodes in table order.</summary>
    public IEnumerable<StoryEventBackstageMaster.Row> Backstage(int eventId) => _backstage[eventId];
}
