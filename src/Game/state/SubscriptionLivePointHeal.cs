using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

/// <summary>Whether the subscription's daily live-point heal can be taken, which the status bar and the shops ask.</summary>
/// <remarks>Main thread only; needs a logged-in user.</remarks>
public static class SubscriptionLivePointHeal
{
    /// <summary>
    /// Whether the heal can be taken now: the home reported a heal, the live points are below their maximum, and it
    /// was last taken before the current game day, or never.
    /// </summary>
    public static bool IsDue()
    {
        var state = Wendrel.State.Inst ?? throw new InvalidOperationException("No user is logged in.");
        if (state.HomeState.SubscriptionLpStatus is not { IsHeal: true } status)
        {
            return false;
        }

        var livePoint = UserDM.GetLivePoint();
        return livePoint.LivePoint < livePoint.MaxLivePoint
            && (status.LastReceivedAt < 1 || TimeDM.HasChangedDate(status.LastReceivedAt, MConstant.AppDateOffsetSecs));
    }
}
