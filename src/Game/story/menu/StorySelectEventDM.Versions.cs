using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class StorySelectEventDM
{
    private const string ByEvent = "WHERE event_id = ?";

    /// <inheritdoc cref="StorySelectDM.IsOpenEventFullvoice"/>
    public static bool IsOpenEventFullvoice(int chapterId) => StorySelectDM.IsOpenEventFullvoice(chapterId);

    /// <summary>The event has a fully voiced version and it has opened.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet.</exception>
    public static bool IsEventStoryFullVoice(int chapterId) => IsOpenEventFullvoice(chapterId);

    /// <summary>The events whose fully voiced version has opened: <see cref="IsEventStoryFullVoice"/> for a whole list in one read.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet.</exception>
    public static HashSet<int> GetFullVoiceEventIds() =>
        [.. FilterEventStoryFullVoiceMaster.Select("WHERE open_at <= ?", Wendrel.Clock.RequireTimestamp()).Select(row => row.EventId)];

    /// <summary>The event's fully voiced version has opened and has this episode.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet.</exception>
    public static bool IsEventStoryFullVoiceEpisode(int chapterId, int number) => IsOpenEventFullvoice(chapterId) && StoryEventFullVoiceMaster.Get(chapterId, number) is not null;

    /// <summary>The fully voiced version has opened, has a first episode, and the user holds every episode of the event.</summary>
    /// <param name="chapterId">The event.</param>
    /// <param name="rows">The event's episode rows; null reads them from the event rows.</param>
    /// <exception cref="InvalidOperationException">The server time is not known yet.</exception>
    public static bool IsUnLockEventStoryFullVoice(int chapterId, IEnumerable<IStoryEventMasterRow>? rows) =>
        IsUnLockEventStoryFullVoice(chapterId, rows ?? EventDM.StoryEventMasterRows.Where(row => row.EventId == chapterId), UserDM.UserStoryEventById, Wendrel.Clock.RequireTimestamp());

    /// <summary>Some episode of the event has a user-selectable version.</summary>
    public static bool HasEventUserSelectableStory(int chapterId) => StoryEventSelectableByUserConditionMaster.Select(ByEvent, chapterId).Any();

    public static bool HasEventUserSelectableStoryEpisode(int chapterId, int number) => StoryEventSelectableByUserConditionMaster.Get(chapterId, number) is not null;

    /// <summary>The episode's user-selectable version with its key cost, or null.</summary>
    public static StoryEventSelectableByUserMaster.Row? GetEventUserSelectableStoryEpisode(int chapterId, int number) => StoryEventSelectableByUserMaster.Get(chapterId, number);

    /// <summary>What unlocks the episode's user-selectable version while the event runs, or null.</summary>
    public static StoryEventSelectableByUserConditionMaster.Row? GetEventUserSelectableStoryEpisodeCondition(int chapterId, int number) => StoryEventSelectableByUserConditionMaster.Get(chapterId, number);

    public static bool HasBackstageStory(int chapterId) => StoryEventBackstageMaster.Select(ByEvent, chapterId).Any();

    private static bool IsUnLockEventStoryFullVoice(int chapterId, IEnumerable<IStoryEventMasterRow> rows, Dictionary<int, UserStoryEvent> users, long now) =>
        FilterEventStoryFullVoiceMaster.Get(chapterId) is { } open && open.OpenAt <= now
        && StoryEventFullVoiceMaster.Get(chapterId, 1) is not null
        && rows.All(row => users.ContainsKey(row.Id));
}
