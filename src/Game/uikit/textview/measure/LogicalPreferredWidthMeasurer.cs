/*
 * Takes the largest width among the given lines; the base class answers an empty list with zero
 * beforehand, which matters because Max throws on one.
 */
namespace Sulvex.TextView;

/// <summary>The width of the widest logical line.</summary>
public class LogicalPreferredWidthMeasurer(PreferredSizeMeasurer.PreferredSizeMeasurerProperty property) : PreferredWidthMeasurer(property)
{
    public override PreferredWidthType Type => PreferredWidthType.AllLogicalLine;

    protected override float Measure(IReadOnlyList<LineRenderingElements> renderingElements) => renderingElements.Max(line => line.Width);
}
