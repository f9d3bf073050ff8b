using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

/// <summary>What the user's subscription grants now.</summary>
/// <remarks>Main thread only; needs a logged-in user.</remarks>
public static class SubscriptionDM
{
    /// <summary>
    /// Whether the subscription's live-point heal can be taken now: the home reported a heal, the live points are
    /// below their maximum, and it was last taken before the current game day, or never.
    /// </summary>
    public static bool IsCanLPAddFromSubscription()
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
