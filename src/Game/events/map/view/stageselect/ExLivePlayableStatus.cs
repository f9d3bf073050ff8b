/*
 * Puts the current and maximum play counts into a format text from EventMapDM, and passes the
 * points on to the gauge, which works out its own segment fills and point line.
 */
using Sulvex.Components;
using Tolvane.DM;

namespace Tolvane.View.EventMap.StageSelect;

/// <summary>The EX plays available of the maximum, over the voltage gauge.</summary>
public sealed class ExLivePlayableStatus : ViewBase
{
    public TextView? PlayableCountLabel { get; set; }

    public ExLivePointGauge? ExLivePointGauge { get; set; }

    public void ApplyStatus(int currentPlayableCount, int maxPlayableCount, int currentPoint, int maxPoint)
    {
        PlayableCountLabel?.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, EventMapDM.GetExLivePlayableCountFormat(), currentPlayableCount, maxPlayableCount);
        ExLivePointGauge?.ApplyExLivePoint(currentPoint, maxPoint);
    }
}
