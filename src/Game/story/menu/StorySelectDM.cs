using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>Whether the story menu has something unread, from the logged-in user's story rows.</summary>
/// <remarks>
/// Main thread only. Only the rules the user's rows answer alone are built: an unlocked main episode not yet read, fewer
/// side episodes read than the owned cards open, an event episode without a read time.
/// </remarks>
public static class StorySelectDM
{
    /// <summary>Whether a main-story part has an unlocked episode that is unread.</summary>
    public static bool HasUnreadMainStory =>
        Values(Model?.UserStoryMainPartById).Any(part => part.ReadEpisodeNo is not { } read || read != part.NewEpisodeNo);

    /// <summary>Whether fewer side-story episodes are read than the owned cards open.</summary>
    public static bool HasUnreadSideStory =>
        Model is { } model && Values(model.UserStorySideById).Count() < Values(model.UserCardUniqueByCardId).Sum(card => card.StorySideNo);

    /// <summary>Whether some event-story episode has never been read.</summary>
    public static bool HasUnreadEventStory =>
        Model is { } model && EventRows(model).Any(row => row.ReadAt is null);

    private static UserModel? Model => Wendrel.State.Inst?.UserModel;

    private static IEnumerable<UserStoryEvent> EventRows(UserModel model) =>
        Values(model.UserStoryEventMapById).Cast<UserStoryEvent>()
            .Concat(Values(model.UserStoryEventMarathonById))
            .Concat(Values(model.UserStoryEventCountdownById))
            .Concat(Values(model.UserStoryEventMissionById))
            .Concat(Values(model.UserStoryEventRallyById));

    private static IEnumerable<T> Values<TKey, T>(Dictionary<TKey, T?>? rows)
        where TKey : notnull
        where T : class => rows?.Values.OfType<T>() ?? [];
}
