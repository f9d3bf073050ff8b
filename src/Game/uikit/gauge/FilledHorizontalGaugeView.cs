namespace Sulvex.Components;

/// <summary>An image filled along x.</summary>
public class FilledHorizontalGaugeView : FilledColumnGaugeView
{
    public FilledHorizontalGaugeView()
        : base(GaugeAxis.Horizontal)
    {
    }
}
