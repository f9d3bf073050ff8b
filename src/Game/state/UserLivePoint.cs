using System.Globalization;

namespace Tolvane.DM;

/// <summary>The user's live points with the time to the next point as display text.</summary>
public sealed class UserLivePoint
{
    /// <param name="livePoint">The current live points.</param>
    /// <param name="livePointRemainingTime">Seconds until the next point.</param>
    /// <param name="maxLivePoint">The maximum of the user's level.</param>
    public UserLivePoint(int livePoint, long livePointRemainingTime, int maxLivePoint)
    {
        LivePoint = livePoint;
        MaxLivePoint = maxLivePoint;
        LivePointRemainingTime = livePoint < maxLivePoint
            ? string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", livePointRemainingTime / 60, livePointRemainingTime % 60)
            : "MAX";
    }

    public int LivePoint { get; set; }

    /// <summary>Minutes and two-digit seconds until the next point, or "MAX" at or above the maximum.</summary>
    public string LivePointRemainingTime { get; set; }

    public int MaxLivePoint { get; set; }
}
