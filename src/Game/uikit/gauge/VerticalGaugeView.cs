using System.Numerics;

namespace Sulvex.Components;

/// <summary>A bar along y: origin 0 is the bottom, 1 the top.</summary>
public class VerticalGaugeView : ColumnGaugeView
{
    public VerticalGaugeView()
        : base(GaugeAxis.Vertical)
    {
    }

    public static Vector2 GetPivot(int fillOrigin) => GaugeAxis.Vertical.GetPivot(fillOrigin);
}
