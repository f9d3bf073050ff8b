using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The event stories of the story menu: chapters, their episodes and versions, the story parameters and unlocking.</summary>
/// <remarks>Main thread only. Every call reads the master data, the event rows and the user model afresh; nothing is cached.</remarks>
public static partial class StorySelectEventDM
{
    /// <summary>The chapters of the events opened before now that have episodes and pass the query's filters, newest first.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet.</exception>
    public static List<EventStoryChapter> GetEventStoryChapterList(FilterSorterQuery query)
    {
        ArgumentNullException.ThrowIfNull(query);
        var now = Wendrel.Clock.RequireTimestamp();
        var users = UserDM.UserStoryEventById;
        var episodes = EventDM.StoryEventMasterRows.ToLookup(row => row.EventId);
        IEnumerable<IEventMasterRow> candidates = EventDM.EventMasterRows.Where(row => row.OpenAt < now);
        foreach (var (type, conditions) in query.Filters)
        {
            candidates = EventStoryChapterFilter.Narrow(candidates, type, conditions, now, episodes, users);
        }

        return
        [
            .. candidates.Where(row => row is not EventRallyMasterRow { UseEventMissionStory: true } && episodes.Contains(row.Id))
                .OrderByDescending(row => row.OpenAt)
                .Select(row => Chapter(row, row.OpenAt, row.CloseAt, IsChapterComplete(row, [.. episodes[row.Id]], users, now), Wendrel.Clock.RequireTimestamp())),
        ];
    }

    /// <summary>The chapter of the event running now (the latest started whose end is still ahead), or null when none runs.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet.</exception>
    public static EventStoryChapter? GetEventStoryChapter()
    {
        var now = Wendrel.Clock.RequireTimestamp();
        return EventDM.RunningEvent(now) is { } row ? SimpleChapter(row, now) : null;
    }

    /// <summary>The chapter of the event with that id while it has not ended, or null.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet.</exception>
    public static EventStoryChapter? GetEventStoryChapterById(int eventId)
    {
        var now = Wendrel.Clock.RequireTimestamp();
        if (EventDM.EventMasterRows.LastOrDefault(row => row.Id == eventId) is not { } row || Wendrel.Clock.RequireTimestamp() >= row.EndAt)
        {
            return null;
        }

        return SimpleChapter(row, now);
    }

    /// <summary>The chapter of the first rally running now, or null.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet.</exception>
    public static EventStoryChapter? GetEventRallyStoryChapter() => RunningChapter(EventDM.EventRallyMasterRows);

    /// <summary>The chapter of the first map event running now, or null.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet.</exception>
    public static EventStoryChapter? GetEventMapStoryChapter() => RunningChapter(EventDM.EventMapMasterRows);

    /// <summary>The chapter of a mission-story event, which is open from its start to its end.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet, or no mission-story event has the id.</exception>
    public static EventStoryChapter GetEventSeasonalStoryChapter(int eventId)
    {
        var now = Wendrel.Clock.RequireTimestamp();
        var row = EventDM.EventMissionStorySettingMasterRows.FirstOrDefault(row => row.Id == eventId) ?? throw NoEvent(eventId);
        return Chapter(row, row.StartAt, row.EndAt, IsSimplyComplete(row.Id, UserDM.UserStoryEventById), now);
    }

    /// <summary>Whether the event has not closed yet, so a running chapter's episode may still open.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet, or no event has the id.</exception>
    public static bool IsEventStoryAvailable(int chapterId) => Wendrel.Clock.RequireTimestamp() < EventRow(chapterId).CloseAt;

    public static string GetEventStoryChapterTitle() => StoryText.Get("ui_View_StorySelect_EventStory_EventStoryChapter_1");

    public static string GetEventStoryChapterDetail() => StoryText.Get("ui_View_StorySelect_EventStory_EventStoryChapter_5");

    /// <summary>The first event row of the id.</summary>
    /// <exception cref="InvalidOperationException">No event has the id.</exception>
    private static IEventMasterRow EventRow(int eventId) => EventDM.EventMasterRows.FirstOrDefault(row => row.Id == eventId) ?? throw NoEvent(eventId);

    private static InvalidOperationException NoEvent(int eventId) => new($"No event has the id {eventId}.");

    private static EventStoryChapter? RunningChapter(IEnumerable<IEventMasterRow> rows)
    {
        var now = Wendrel.Clock.RequireTimestamp();
        return rows.FirstOrDefault(row => row.StartAt <= now && now < row.EndAt) is { } row ? SimpleChapter(row, now) : null;
    }

    private static EventStoryChapter SimpleChapter(IEventMasterRow row, long now) =>
        Chapter(row, row.OpenAt, row.CloseAt, IsSimplyComplete(row.Id, UserDM.UserStoryEventById), now);

    /// <summary>The chapter of an event open from <paramref name="start"/> until <paramref name="end"/>.</summary>
    private static EventStoryChapter Chapter(IEventMasterRow row, long start, long end, bool isComplete, long now) => new(
        row.Id, row.Title, TimeText(start), TimeText(end), start <= now && now < end, isComplete ? StoryStatus.Normal : StoryStatus.New, row.BannerAssetPath,
        row is EventCountdownMasterRow countdown ? countdown.StorySelectBackgroundAssetPath : row.BackgroundAssetPath);

    private static string TimeText(long time) => StoryText.Get("ui_View_StorySelect_EventStory_TimeFormate", WendrelDM.TimeDM.ToLocalTime(time));

    /// <summary>Every unlocked episode of the event is read.</summary>
    private static bool IsSimplyComplete(int eventId, Dictionary<int, UserStoryEvent> users) =>
        EventDM.StoryEventMasterRows.Where(row => row.EventId == eventId).All(row => users.GetValueOrDefault(row.Id) is null or { ReadAt: not null });

    /// <summary>
    /// Whether everything the user has unlocked in the chapter is read, counting the fully voiced version once it is
    /// unlocked, else the selectable versions, else the backstage episodes held or, while the event runs, ready to open.
    /// </summary>
    private static bool IsChapterComplete(IEventMasterRow row, List<IStoryEventMasterRow> episodes, Dictionary<int, UserStoryEvent> users, long now)
    {
        var unlocked = episodes.Select(episode => (episode, user: users.GetValueOrDefault(episode.Id))).Where(pair => pair.user is not null).ToList();
        var read = unlocked.Count(pair => pair.user!.ReadAt is not null);
        if (IsUnLockEventStoryFullVoice(row.Id, episodes, users, now))
        {
            return 2 * unlocked.Count == read + unlocked.Count(pair => pair.user!.FullVoiceReadAt is not null);
        }

        if (HasEventUserSelectableStory(row.Id))
        {
            var selectable = unlocked.Count(pair => pair.user!.UserSelectableUnlockAt is not null && HasEventUserSelectableStoryEpisode(row.Id, pair.episode.EpisodeNo));
            return unlocked.Count + selectable == read + unlocked.Count(pair => pair.user!.UserSelectableReadAt is not null);
        }

        if (HasBackstageStory(row.Id))
        {
            var (held, heldRead) = (0, 0);
            foreach (var backstage in StoryEventBackstageMaster.Select(ByEvent, row.Id))
            {
                if (users.GetValueOrDefault(backstage.Id) is { } user)
                {
                    held++;
                    heldRead += user.ReadAt is null ? 0 : 1;
                }
                else if (row.OpenAt <= now && now < row.CloseAt && EventDM.GetBackstageStoryConditionState(StoryEventBackstageConditionMaster.Get(backstage.Id)).IsComplete)
                {
                    held++;
                }
            }

            return unlocked.Count + held == read + heldRead;
        }

        return unlocked.Count == read;
    }
}
