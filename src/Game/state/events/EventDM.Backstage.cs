using Tolvane.DM.Dbapi;
using Kind = Tolvane.DM.StoryEventBackstageConditionState.ConditionType;

namespace Tolvane.DM.WendrelDM;

public static partial class EventDM
{
    /// <summary>
    /// Whether a backstage episode's condition is met: a time window (open inclusive, close exclusive) or one play of any
    /// difficulty of a trigger live. A condition with both is judged by its window; none at all is met.
    /// </summary>
    /// <exception cref="InvalidOperationException">A window is judged before the server time is known.</exception>
    public static StoryEventBackstageConditionState GetBackstageStoryConditionState(StoryEventBackstageConditionMaster.Row? condition)
    {
        if (condition is null)
        {
            return new(Kind.None, IsComplete: true, CanComplete: true);
        }

        if (condition.CloseAt is { } closeAt)
        {
            var now = Wendrel.Clock.RequireTimestamp();
            return new(Kind.InTime, IsComplete: condition.OpenAt <= now && now < closeAt, CanComplete: now < closeAt);
        }

        if (condition.UnlockTriggerLiveId is { } liveId)
        {
            var records = UserDM.UserLiveDifficultyById;
            var played = LiveDifficultyMaster.Select("WHERE live_id = ?", liveId).Any(row => records.GetValueOrDefault(row.Id) is { PlayCount: >= 1 });
            return new(Kind.LivePlay, IsComplete: played, CanComplete: true);
        }

        return new(Kind.Invalid, IsComplete: false, CanComplete: false);
    }
}
