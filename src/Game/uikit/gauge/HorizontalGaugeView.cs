using System.Numerics;

namespace Sulvex.Components;

/// <summary>A bar along x: origin 0 is the left, 1 the right.</summary>
public class HorizontalGaugeView : ColumnGaugeView
{
    public HorizontalGaugeView()
        : base(GaugeAxis.Horizontal)
    {
    }

    public static Vector2 GetPivot(int fillOrigin) => GaugeAxis.Horizontal.GetPivot(fillOrigin);
}
