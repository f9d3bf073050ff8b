/*
 * Builds the parameters that select which version of an event episode to open. The methods taking
 * an episode go through Param, which reads the chapter id and number from it, and each sets at
 * most one version flag.
 */
namespace Tolvane.DM;

public static partial class StorySelectEventDM
{
    /// <summary>The episode's ordinary version.</summary>
    public static StoryEventParam GetStoryEventParam(EventStoryEpisode episode) => Param(episode, false, false, false);

    /// <summary>
    /// Passes its numbers and flags on unchecked, so here a caller may combine flags.
    /// </summary>
    public static StoryEventParam GetStoryEventParam(int chapterId, int episodeNo, bool isFullVoice, bool canUserSelectable, bool isBackstageStory) =>
        new(chapterId, episodeNo, isFullVoice, canUserSelectable, isBackstageStory);

    public static StoryEventParam GetFullVoiceStoryEventParam(EventStoryEpisode episode) => Param(episode, true, false, false);

    public static StoryEventParam GetUserSelectableStoryEventParam(EventStoryEpisode episode) => Param(episode, false, true, false);

    public static StoryEventParam GetBackstageStoryEventParam(EventStoryEpisode episode) => Param(episode, false, false, true);

    private static StoryEventParam Param(EventStoryEpisode episode, bool isFullVoice, bool canUserSelectable, bool isBackstageStory)
    {
        ArgumentNullException.ThrowIfNull(episode);
        return new(episode.ChapterId, episode.No, isFullVoice, canUserSelectable, isBackstageStory);
    }
}
