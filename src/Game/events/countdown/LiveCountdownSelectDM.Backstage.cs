using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Kind = Tolvane.DM.StoryEventBackstageConditionState.ConditionType;

namespace Tolvane.DM;

public static partial class LiveCountdownSelectDM
{
    /// <summary>The value that means no further update time.</summary>
    public const long InvalidUpdateTime = -1;

    /// <summary>One backstage episode of a chapter: its row, its condition and the chapter's episode of the same number.</summary>
    public sealed class BackstageStoryInfo(StoryEventBackstageMaster.Row basicInfo, StoryEventBackstageConditionMaster.Row? condition, StorySelectEventDM.EventStoryEpisode storyEpisode)
    {
        public StoryEventBackstageMaster.Row BasicInfo { get; } = basicInfo;

        /// <summary>The condition; none for an episode that opens without one.</summary>
        public StoryEventBackstageConditionMaster.Row? Condition { get; } = condition;

        public StorySelectEventDM.EventStoryEpisode StoryEpisode { get; } = storyEpisode;

        public int EpisodeNo => BasicInfo.EpisodeNo;
    }

    /// <summary>The chapter's backstage episodes in episode order.</summary>
    /// <remarks>A row whose number the chapter has no episode for comes from inconsistent master data: it is left out, logged.</remarks>
    public static List<BackstageStoryInfo> GetBackstageStoryInfoList(int chapterId)
    {
        var episodes = StorySelectEventDM.GetBackstageStoryEpisodeList(chapterId);
        var infos = new List<BackstageStoryInfo>();
        foreach (var row in StoryEventBackstageMaster.Select("WHERE event_id = ? ORDER BY episode_no", chapterId))
        {
            if (episodes.Find(episode => episode.No == row.EpisodeNo) is not { } episode)
            {
                TnLogger.Warn($"Backstage story {row.Id} names episode {row.EpisodeNo}, which chapter {chapterId} does not have; it is left out.");
                continue;
            }

            infos.Add(new BackstageStoryInfo(row, StoryEventBackstageConditionMaster.Get(row.Id), episode));
        }

        return infos;
    }

    /// <summary>
    /// The general condition state, except that an episode whose lock-trigger live has been cleared can no longer
    /// complete: it drops out of the offer for good.
    /// </summary>
    /// <exception cref="InvalidOperationException">The server clock is unset.</exception>
    public static StoryEventBackstageConditionState GetBackstageStoryConditionState(StoryEventBackstageConditionMaster.Row? condition)
    {
        var state = EventDM.GetBackstageStoryConditionState(condition);
        if (condition is null || EventCountdownBackstageStoryAutoPlayExclusionConditionMaster.Get(condition.TargetId) is not { } exclusion)
        {
            return state;
        }

        var records = UserDM.UserLiveDifficultyById;
        var cleared = LiveDifficultyMaster.Select("WHERE live_id = ?", exclusion.LockTriggerLiveId).Any(row => records.GetValueOrDefault(row.Id) is { ClearCount: >= 1 });
        return cleared ? new StoryEventBackstageConditionState(state.Type, IsComplete: false, CanComplete: false) : state;
    }

    /// <summary>
    /// The episode the button offers from <paramref name="currentEpisodeNo"/> on: the current one while it is not open
    /// yet; else the highest met episode with no read or unreachable one above it, else the lowest unread, reachable
    /// one passed; nothing when the last is read or out of reach, or the number is not listed.
    /// </summary>
    /// <exception cref="InvalidOperationException">The server clock is unset.</exception>
    public static void GetAutoPlayBackstageStory(IReadOnlyList<BackstageStoryInfo> infos, int currentEpisodeNo, out BackstageStoryInfo? info, out StoryEventBackstageConditionState? state)
    {
        ArgumentNullException.ThrowIfNull(infos);
        (info, state) = (null, null);
        if (infos.FirstOrDefault(item => item.EpisodeNo == currentEpisodeNo) is not { } current)
        {
            return;
        }

        if (current.Condition is { } condition && Wendrel.Clock.RequireTimestamp() < condition.OpenAt)
        {
            (info, state) = (current, GetBackstageStoryConditionState(condition));
            return;
        }

        for (var i = infos.Count - 1; i >= 0; i--)
        {
            var candidate = infos[i];
            if (candidate.EpisodeNo < currentEpisodeNo)
            {
                continue;
            }

            if (IsReadBackstageStory(candidate.BasicInfo.Id))
            {
                return;
            }

            var candidateState = GetBackstageStoryConditionState(candidate.Condition);
            if (!candidateState.CanComplete)
            {
                return;
            }

            (info, state) = (candidate, candidateState);
            if (candidateState.IsComplete)
            {
                return;
            }
        }
    }

    /// <summary>Seconds until the episode's window opens or closes, moving on past closed windows; <see cref="InvalidUpdateTime"/> without a window or beyond a day.</summary>
    /// <exception cref="InvalidOperationException">The server clock is unset.</exception>
    public static long GetNextUpdateRemainingSeconds(IReadOnlyList<BackstageStoryInfo> infos, int episodeNo)
    {
        ArgumentNullException.ThrowIfNull(infos);
        var now = Wendrel.Clock.RequireTimestamp();
        for (var no = episodeNo; ; no++)
        {
            if (infos.FirstOrDefault(item => item.EpisodeNo == no)?.Condition is not { CloseAt: { } closeAt } condition)
            {
                return InvalidUpdateTime;
            }

            var target = now < condition.OpenAt ? condition.OpenAt : now < closeAt ? closeAt : (long?)null;
            if (target is { } at)
            {
                var seconds = at - now;
                return seconds <= Constant.NumberOfSecondInADay ? seconds : InvalidUpdateTime;
            }
        }
    }

    /// <summary>Whether the player has read the backstage episode.</summary>
    public static bool IsReadBackstageStory(int backstageStoryId) => UserDM.UserStoryEventById.GetValueOrDefault(backstageStoryId)?.ReadAt is not null;

    public static string GetBackstageStoryButtonBalloonText() => Text("ui_View_LiveCountdown_BackstageStoryButton_Balloon_Text");

    public static string GetBackstageStoryConditionTitle() => Text("ui_View_LiveCountdown_BackstageStoryConditionInfo_Title");

    /// <summary>What the offered episode waits for: a live to play, or its time window.</summary>
    public static string GetBackstageStoryConditionText(StoryEventBackstageConditionMaster.Row? condition, StoryEventBackstageConditionState? state) => state?.Type switch
    {
        Kind.LivePlay => Text("ui_View_LiveCountdown_BackstageStoryConditionInfo_LivePlay"),
        Kind.InTime when condition is { CloseAt: { } closeAt } => Text("ui_View_LiveCountdown_BackstageStoryConditionInfo_InTime", WendrelDM.TimeDM.ToLocalTime(condition.OpenAt), WendrelDM.TimeDM.ToLocalEndTime(closeAt)),
        _ => string.Empty,
    };

    public static string GetBackstageStoryAllOpenedTitle() => Text("ui_View_LiveCountdown_BackstageStoryAllOpened_Title");

    public static string GetBackstageStoryAllOpenedMessage() => Text("ui_View_LiveCountdown_BackstageStoryAllOpened_Message");
}
