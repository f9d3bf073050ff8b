using Sulvex.Components;
using Tolvane.DM;
using Tolvane.View.Common;

namespace Tolvane.View.EventMap.StageSelect;

/// <summary>The voltage gauge as a row of segments, filled left to right, with its point line.</summary>
public sealed class ExLivePointGauge : ViewBase
{
    public List<GaugeImage> Gauges { get; set; } = [];

    public TextView? Label { get; set; }

    /// <summary>Fills the segments with the points of the maximum; a maximum of 0 leaves the gauge empty.</summary>
    public void ApplyExLivePoint(int currentPoint, int maxPoint)
    {
        for (var i = 0; i < Gauges.Count; i++)
        {
            Gauges[i].Value = SegmentFill(i, Gauges.Count, currentPoint, maxPoint);
        }

        Label?.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, EventMapDM.GetExLivePlayPointFormat(), currentPoint, maxPoint);
    }

    /// <summary>The fill of segment <paramref name="index"/> of <paramref name="count"/>: whole below the filled part, the remainder on its edge.</summary>
    public static float SegmentFill(int index, int count, int currentPoint, int maxPoint)
    {
        if (maxPoint <= 0)
        {
            return 0f;
        }

        var filled = (long)currentPoint * count;
        var whole = filled / maxPoint;
        return index < whole ? 1f : index == whole ? (float)(filled % maxPoint) / maxPoint : 0f;
    }
}
