/*
 * Reports the first line's width, or zero without lines, and is the frame for the other width
 * measurers. CalculateWidth marks the cache valid, lets a subclass record the settings it depends
 * on, and then calls Measure with a list that has at least one line.
 */
namespace Sulvex.TextView;

/// <summary>The width of the first logical line.</summary>
public class PreferredWidthMeasurer(PreferredSizeMeasurer.PreferredSizeMeasurerProperty property) : PreferredBaseMeasurer(property)
{
    public virtual PreferredWidthType Type => PreferredWidthType.FirstLine;

    public void CalculateWidth(IReadOnlyList<LineRenderingElements> renderingElements)
    {
        ArgumentNullException.ThrowIfNull(renderingElements);
        IsCacheInvalid = false;
        Record();
        Value = renderingElements.Count == 0 ? 0f : Measure(renderingElements);
    }

    protected virtual void Record()
    {
    }

    protected virtual float Measure(IReadOnlyList<LineRenderingElements> renderingElements) => renderingElements[0].Width;
}
