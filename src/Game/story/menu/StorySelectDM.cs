using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>What the story menu top and the global menu ask first: something unread per story kind, events with stories, the background.</summary>
/// <remarks>Stateless, main thread only: every answer is computed afresh from the client state, the master tables and the server clock.</remarks>
public static class StorySelectDM
{
    /// <summary>The main story has an unlocked episode unread, a further episode to unlock, or an open part never started.</summary>
    public static bool HasUnreadMainStory
    {
        get
        {
            if (Model is not { } model)
            {
                return false;
            }

            var users = Values(model.UserStoryMainPartById).ToList();
            if (HasUnreadUnlockedMain(users))
            {
                return true;
            }

            if (model.UserStatus?.StoryMainPoint is not > 0)
            {
                return false;
            }

            var master = Wendrel.State.Inst!.MasterDataState;
            var parts = master.StoryMainPartMasterRows;
            var episodeCounts = master.StoryMainMasterRows.CountBy(row => (row.ChapterNo, row.PartNo)).ToDictionary();
            var partKeys = parts.ToDictionary(part => part.Id, part => (part.ChapterNo, part.PartNo));
            if (model.UserStoryMainPartById!.Any(pair => pair.Value is { ReadEpisodeNo: { } read }
                && read < (partKeys.TryGetValue(pair.Key, out var key) ? episodeCounts.GetValueOrDefault(key) : 0)))
            {
                return true;
            }

            var lastOpen = LastOpenChapter(parts);
            return users.Count < parts.Count(part => part.ChapterNo <= lastOpen);
        }
    }

    /// <summary>Fewer side-story episodes are read than the owned cards open.</summary>
    public static bool HasUnreadSideStory => Model is { } model && HasUnreadSide(model);

    /// <summary>Some event episode, fully voiced version, user-selectable version or backstage episode of a running event is unread.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet.</exception>
    public static bool HasUnreadEventStory
    {
        get
        {
            if (Model is null)
            {
                return false;
            }

            var reads = new EventStoryReads();
            if (reads.Users.Values.Any(row => row.ReadAt is null))
            {
                return true;
            }

            foreach (var e in EventDM.EventMasterRows)
            {
                if (HasUnreadEvent(reads, e))
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Some event with stories is held.</summary>
    public static bool IsEventStoryExists => EventDM.EventMasterRows.Count > 0;

    public static string EventStoryEmptyDialogTitle => StoryText.Get("ui_View_Story_EventStoryEmptyDialog_Title");

    public static string EventStoryEmptyDialogMessage => StoryText.Get("ui_View_Story_EventStoryEmptyDialog_Message");

    private static UserModel? Model => Wendrel.State.Inst?.UserModel;

    /// <summary>The event's fully voiced version has opened.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet.</exception>
    public static bool IsOpenEventFullvoice(int chapterId) =>
        FilterEventStoryFullVoiceMaster.Get(chapterId) is { } row && Wendrel.Clock.RequireTimestamp() >= row.OpenAt;

    /// <summary>The event's fully voiced version has opened, has its first episode, and the user holds a row of every episode.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet.</exception>
    public static bool IsUnLockEventStoryFullVoice(int chapterId) => StorySelectEventDM.IsUnLockEventStoryFullVoice(chapterId, null);

    /// <summary>The story menu's background: the favourite idol's.</summary>
    public static BackgroundTheme GetBackgroundImageAssetTheme() => new();

    /// <summary>Some unlocked main episode is unread.</summary>
    internal static bool HasUnreadUnlockedMain(IEnumerable<UserStoryMainPart> parts) => parts.Any(part => part.ReadEpisodeNo != part.NewEpisodeNo);

    internal static bool HasUnreadSide(UserModel model) =>
        Values(model.UserStorySideById).Count() < Values(model.UserCardUniqueByCardId).Sum(card => card.StorySideNo);

    private static bool HasUnreadEvent(EventStoryReads reads, IEventMasterRow e)
    {
        var episodes = reads.Episodes[e.Id];
        var hasEpisodes = reads.Episodes.Contains(e.Id);
        if (hasEpisodes && reads.IsUnlockFullVoice(e.Id) && episodes.Any(row => reads.Users.GetValueOrDefault(row.Id) is { FullVoiceReadAt: null }))
        {
            return true;
        }

        if (hasEpisodes && reads.HasSelectable(e.Id)
            && episodes.Any(row => reads.Users.GetValueOrDefault(row.Id) is { UserSelectableUnlockAt: not null, UserSelectableReadAt: null }))
        {
            return true;
        }

        if (reads.Now < e.OpenAt || reads.Now >= e.CloseAt || !hasEpisodes)
        {
            return false;
        }

        return reads.Backstage(e.Id).Any(row => reads.Users.GetValueOrDefault(row.Id) is not { ReadAt: not null }
            && EventDM.GetBackstageStoryConditionState(StoryEventBackstageConditionMaster.Get(row.Id)).IsComplete);
    }

    /// <summary>The last chapter open in a walk that stops at the first closed one; 0 without parts.</summary>
    private static int LastOpenChapter(StoryMainPartMaster.Row[] parts)
    {
        var chapters = parts.Select(part => part.ChapterNo).Distinct().Order().ToList();
        var clears = new MainStoryClears();
        var last = 0;
        for (var i = 0; i < chapters.Count; i++)
        {
            if (i > 0 && !clears.OpensNext(parts.Where(part => part.ChapterNo == chapters[i - 1])))
            {
                break;
            }

            last = chapters[i];
        }

        return last;
    }

    private static IEnumerable<T> Values<TKey, T>(Dictionary<TKey, T?>? rows)
        where TKey : notnull
        where T : class => rows?.Values.OfType<T>() ?? [];
}
