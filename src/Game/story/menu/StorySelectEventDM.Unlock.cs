using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class StorySelectEventDM
{
    public static string ConfirmTitle => StoryText.Get("ui_View_StorySelect_EventStory_EventStoryEpisode_8");

    public static string ErrorTitle => StoryText.Get("ui_View_StorySelect_EventStory_EventStoryEpisode_13");

    /// <summary>
    /// Spends keys on the episode or on its user-selectable version. Too few keys run <paramref name="onError"/> with
    /// the reason and send nothing; the server repeats every rule. A success merges the answer before <paramref name="onSuccess"/>;
    /// a failed request runs neither.
    /// </summary>
    /// <exception cref="InvalidOperationException">No event has the chapter's id.</exception>
    /// <exception cref="NotImplementedException">The event's kind has no unlock request.</exception>
    public static void UnlockStoryEpisode(EventStoryEpisode episode, bool isUnlockSelectable, bool isBackstageStory, Action? onSuccess, Action<string> onError)
    {
        ArgumentNullException.ThrowIfNull(episode);
        ArgumentNullException.ThrowIfNull(onError);
        var cost = isUnlockSelectable ? episode.SpecialUnlockKeyCountForUserSelectable : episode.SpecialUnlockKeyCount;
        if (UserDM.StoryEventPoint < cost)
        {
            onError(StoryText.Get("ui_View_StorySelect_EventStory_EventStoryEpisode_6"));
            return;
        }

        var (id, no) = (episode.ChapterId, episode.No);
        Action<Action<UserModelResponse>> send = isBackstageStory
            ? then => new Wendrel.SVAPI.UnlockStoryEventBackstage().Send(new StoryUnlockEventBackstageRequest(id, no, isUnlockSelectable), then)
            : EventRow(id).EventType switch
            {
                EventType.Marathon => then => new Wendrel.SVAPI.UnlockStoryEventMarathon().Send(new StoryUnlockEventMarathonRequest(id, no, isUnlockSelectable), then),
                EventType.Countdown => then => new Wendrel.SVAPI.UnlockStoryEventCountdown().Send(new StoryUnlockEventCountdownRequest(id, no, isUnlockSelectable), then),
                EventType.MissionStory => then => new Wendrel.SVAPI.UnlockStoryEventMission().Send(new StoryUnlockEventMissionRequest(id, no, isUnlockSelectable), then),
                EventType.Rally => then => new Wendrel.SVAPI.UnlockStoryEventRally().Send(new StoryUnlockEventRallyRequest(id, no, isUnlockSelectable), then),
                EventType.Map => then => new Wendrel.SVAPI.UnlockStoryEventMap().Send(new StoryUnlockEventMapRequest(id, no, isUnlockSelectable), then),
                var type => throw new NotImplementedException($"The event type {type} has no story unlock request."),
            };
        send(res =>
        {
            if (res.UserModel is { } changes)
            {
                UserModelDiffDM.UpdateUserModel(changes);
            }

            onSuccess?.Invoke();
        });
    }

    /// <summary>The user's story event points, the keys.</summary>
    public static int GetEventStoryKeyCount() => UserDM.StoryEventPoint;

    /// <summary>The key's picture, the cost, the key unit and the keys held.</summary>
    public static string GetEventStoryUnlockConfirmMessage(int unlockKeyCount) =>
        StoryText.Get("ui_View_StorySelect_EventStory_EventStoryEpisode_3", StoryText.Get(MConstant.StoryEventPointInlineImageTagDicKey), unlockKeyCount, ItemDM.GetItemUnit(ItemType.StoryEventPoint, null), UserDM.StoryEventPoint);

    public static string GetEventStoryUnlockBalloonMessage(int unlockKeyCount) => StoryText.Get("ui_View_StorySelect_EventStory_EventStoryEpisode_11", unlockKeyCount);

    public static string GetEventStoryEpisodeCellTitleForUserSelecatble(bool canUserSelectable, string episodeText) =>
        StoryText.Get(canUserSelectable ? "story_episode_with_selectable" : "story_episode_with_unselectable", episodeText);

    public static SoundCueInfo GetUnlockSeCue() => SoundDM.GetCueInfo(SoundEvent.StoryContentUnlockEffect);
}
