using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class HomeDM
{
    /// <summary>The sale popup of the last home answer; null before the main tutorial is cleared or when the answer had none.</summary>
    public static SaleInfo? GetSaleInfo() => UserDM.IsTutorialMainPlayClear ? Wendrel.State.Inst?.HomeState.SaleInfo : null;

    /// <summary>Whether an event banner other than the countdown's is in the home answer; false before the main tutorial is cleared.</summary>
    public static bool IsInSessionEventBannerInfo() => UserDM.IsTutorialMainPlayClear && GetEventBannerInfo() is not null;

    /// <summary>The last event banner that does not lead to the countdown event; null when there is none.</summary>
    public static IBanner? GetEventBannerInfo() => EventBanners().LastOrDefault(banner => banner.TransitionType != BannerTransitionType.CountdownTop);

    /// <summary>Whether a countdown event banner is in the home answer; false before the main tutorial is cleared.</summary>
    public static bool IsInSessionEventCountdownBannerInfo() => UserDM.IsTutorialMainPlayClear && GetEventCountdownBannerInfo() is not null;

    /// <summary>The last event banner that leads to the countdown event; null when there is none.</summary>
    public static IBanner? GetEventCountdownBannerInfo() => EventBanners().LastOrDefault(banner => banner.TransitionType == BannerTransitionType.CountdownTop);

    /// <summary>The balloon over the countdown banner.</summary>
    public static string? GetCountdownBannerBalloonText() => Text("ui_View_Home_CountdownEventBanner_BallonText");

    /// <summary>
    /// Whether the countdown banner shows its balloon: a countdown event runs now and the newest backstage episode of the
    /// current event story that decides is still unread and unlocked. Walking down from the newest episode, a read one
    /// ends the search with no, one that can no longer unlock too, an unlocked one with yes; one still to unlock passes on.
    /// </summary>
    /// <exception cref="InvalidOperationException">The server time is not known.</exception>
    public static bool IsShowCountdownBannerBalloonText()
    {
        var now = Wendrel.Clock.RequireTimestamp();
        if (!EventDM.EventCountdownMasterRows.Any(row => row.StartAt <= now && now < row.CloseAt)
            || EventDM.RunningEvent(now) is not { } running)
        {
            return false;
        }

        var read = UserDM.UserStoryEventById;
        foreach (var story in StoryEventBackstageMaster.Select("WHERE event_id = ? ORDER BY episode_no DESC", running.Id))
        {
            if (read.GetValueOrDefault(story.Id) is { ReadAt: not null })
            {
                return false;
            }

            var condition = View.FeatureProviders.HomeEvents.CountdownBackstageCondition(StoryEventBackstageConditionMaster.Get(story.Id));
            if (!condition.CanComplete)
            {
                return false;
            }

            if (condition.IsComplete)
            {
                return true;
            }
        }

        return false;
    }

    private static List<IBanner> EventBanners() => Wendrel.State.Inst?.HomeState.EventBanner ?? [];
}
