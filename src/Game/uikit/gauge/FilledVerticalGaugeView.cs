namespace Sulvex.Components;

/// <summary>An image filled along y.</summary>
public class FilledVerticalGaugeView : FilledColumnGaugeView
{
    public FilledVerticalGaugeView()
        : base(GaugeAxis.Vertical)
    {
    }
}
