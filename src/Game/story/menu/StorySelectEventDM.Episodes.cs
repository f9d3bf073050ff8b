using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class StorySelectEventDM
{
    /// <summary>Play the fully voiced version: the episode screen's switch, kept until the next login.</summary>
    public static bool EventStoryFullVoiceFlag
    {
        get => Wendrel.State.Inst!.EventStoryFullVoiceFlag;
        set => Wendrel.State.Inst!.EventStoryFullVoiceFlag = value;
    }

    /// <summary>Play the user-selectable version.</summary>
    public static bool EventStoryCanUserSelectableFlag
    {
        get => Wendrel.State.Inst!.EventStoryCanUserSelectableFlag;
        set => Wendrel.State.Inst!.EventStoryCanUserSelectableFlag = value;
    }

    /// <summary>Show the backstage list.</summary>
    public static bool EventStoryBackstageStoryFlag
    {
        get => Wendrel.State.Inst!.EventStoryBackstageStoryFlag;
        set => Wendrel.State.Inst!.EventStoryBackstageStoryFlag = value;
    }

    /// <summary>The summary when the event has one, then one entry per episode of the event.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet, or no event has the id.</exception>
    public static List<EventStoryEpisode> GetEventStoryEpisodeList(int chapterId) =>
        EpisodeList(chapterId, EventDM.StoryEventMasterRows.Where(row => row.EventId == chapterId));

    /// <summary>The summary when the event has one, then one entry per backstage episode of the event.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet, or no event has the id.</exception>
    public static List<EventStoryEpisode> GetBackstageStoryEpisodeList(int chapterId) =>
        EpisodeList(chapterId, EventDM.StoryEventBackstageMasterRows.Where(row => row.EventId == chapterId));

    /// <summary>The event's episode of that number, rebuilt, or null; never the summary.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet, or no event has the id.</exception>
    public static EventStoryEpisode? GetEventStoryEpisode(int chapterId, int episodeNo) =>
        Episode(chapterId, episodeNo, EventDM.StoryEventMasterRows.Where(row => row.EventId == chapterId));

    /// <summary>The event's backstage episode of that number, rebuilt, or null.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet, or no event has the id.</exception>
    public static EventStoryEpisode? GetBackstageEventStoryEpisode(int chapterId, int episodeNo) =>
        Episode(chapterId, episodeNo, EventDM.StoryEventBackstageMasterRows.Where(row => row.EventId == chapterId));

    /// <summary>
    /// Where the list opens: the first new entry; else the entry before the first locked one; a list without locked
    /// entries opens on the episode last started in the chapter when it is listed, else on its last entry.
    /// </summary>
    public static int GetEventStoryEpisodeFocusIndex(int chapterId, List<EventStoryEpisode> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var firstNew = list.FindIndex(episode => episode.IsNew);
        if (firstNew >= 0)
        {
            return firstNew;
        }

        var firstLocked = list.FindIndex(episode => episode.IsLocked);
        var focus = firstLocked switch
        {
            > 0 => firstLocked - 1,
            0 => 0,
            _ => Math.Max(list.Count - 1, 0),
        };
        if (focus != list.Count - 1 || GetEventStoryEpisodeNo(chapterId) is not (not 0 and var remembered))
        {
            return focus;
        }

        var index = list.FindIndex(episode => episode.No == remembered);
        return index >= 0 ? index : focus;
    }

    /// <summary>Remembers the episode last started in the chapter.</summary>
    public static void SaveEventStoryEpisodeNo(int chapterId, int episodeNo) => Wendrel.State.Inst!.EventStoryEpisodeNoInfo[chapterId] = episodeNo;

    public static void ClearEventStoryEpisodeNo() => Wendrel.State.Inst!.EventStoryEpisodeNoInfo.Clear();

    /// <summary>The episode last started in the chapter, 0 when none.</summary>
    public static int GetEventStoryEpisodeNo(int chapterId) => Wendrel.State.Inst!.EventStoryEpisodeNoInfo.GetValueOrDefault(chapterId);

    public static string GetEventStoryEpisodeTitle() => StoryText.Get("ui_View_StorySelect_EventStory_EventStoryEpisode_1");

    public static string GetEventStoryEpisodeDetail() => StoryText.Get("ui_View_StorySelect_EventStory_EventStoryEpisode_9");

    /// <summary>The episode a countdown live start has just unlocked, as the chapter lists it now, or null.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet, or the lookup names no event.</exception>
    public static EventStoryEpisode? GetCountdownLookupEpisode() =>
        Wendrel.State.Inst!.LiveEventCountdownLookupEpisode is { } lookup
            ? GetEventStoryEpisodeList(lookup.ChapterId).FirstOrDefault(episode => episode.No == lookup.EpisodeNo)
            : null;

    /// <summary>
    /// Plays the episode a countdown live start unlocked, its selectable version while that is new, and forgets it;
    /// without one skips and keeps the lookup for later.
    /// </summary>
    public static void CheckCDLNewEventStory(Action<StoryEventParam> onStory, Action onSkip)
    {
        ArgumentNullException.ThrowIfNull(onStory);
        ArgumentNullException.ThrowIfNull(onSkip);
        if (GetCountdownLookupEpisode() is not { } episode)
        {
            onSkip();
            return;
        }

        onStory(episode is { HasUserSelectableStory: true, IsUserSelectableNew: true } ? GetUserSelectableStoryEventParam(episode) : GetStoryEventParam(episode));
        Wendrel.State.Inst!.LiveEventCountdownLookupEpisode = null;
    }

    private static List<EventStoryEpisode> EpisodeList(int chapterId, IEnumerable<IStoryEventMasterRow> rows)
    {
        var eventRow = EventRow(chapterId);
        var list = new List<EventStoryEpisode>();
        if (EventDM.StoryEventSummaryMasterRows.FirstOrDefault(row => row.EventId == chapterId) is { } summary)
        {
            list.Add(new EventStorySummary(eventRow, summary));
        }

        var users = UserDM.UserStoryEventById;
        IStoryEventMasterRow? previous = null;
        foreach (var row in rows)
        {
            list.Add(Derive(eventRow, row, previous, users));
            previous = row;
        }

        return list;
    }

    private static EventStoryEpisode? Episode(int chapterId, int episodeNo, IEnumerable<IStoryEventMasterRow> rows)
    {
        var eventRow = EventRow(chapterId);
        IStoryEventMasterRow? previous = null;
        foreach (var row in rows)
        {
            if (row.EpisodeNo == episodeNo)
            {
                return Derive(eventRow, row, previous, UserDM.UserStoryEventById);
            }

            previous = row;
        }

        return null;
    }

    private static EventStoryEpisode Derive(IEventMasterRow eventRow, IStoryEventMasterRow row, IStoryEventMasterRow? previous, Dictionary<int, Wendrel.Structure.UserStoryEvent> users) =>
        new(eventRow, row, users.GetValueOrDefault(row.Id), previous, previous is null ? null : users.GetValueOrDefault(previous.Id));
}
