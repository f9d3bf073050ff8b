/*
 * Measures from the top of the first line to the bottom of the last, and serves as the frame for
 * the other height measurers. CalculateHeight records the settings first and then calls Measure,
 * which subclasses replace. HasCache compares those recorded settings with the current ones, so a
 * change to them forces a new measurement without an explicit invalidation.
 */
namespace Sulvex.TextView;

/// <summary>The height of all visual lines.</summary>
public class PreferredHeightMeasurer : PreferredBaseMeasurer
{
    public PreferredHeightMeasurer(PreferredSizeMeasurer.PreferredSizeMeasurerProperty property)
        : base(property) => LastIsLineHeightFixed = Property.IsLineHeightFixed;

    public override bool HasCache => base.HasCache && LastIsLineHeightFixed == Property.IsLineHeightFixed;

    public virtual PreferredHeightType Type => PreferredHeightType.AllLine;

    protected bool LastIsLineHeightFixed { get; private set; }

    public void CalculateHeight(IReadOnlyList<TextLine> textLines)
    {
        ArgumentNullException.ThrowIfNull(textLines);
        IsCacheInvalid = false;
        // Must come before Measure, since Upper and Under read the recorded flag and not the live
        // property.
        LastIsLineHeightFixed = Property.IsLineHeightFixed;
        Record();
        Value = textLines.Count == 0 ? 0f : Measure(textLines);
    }

    protected virtual void Record()
    {
    }

    protected virtual float Measure(IReadOnlyList<TextLine> textLines)
    {
        var first = textLines[0];
        var last = textLines[^1];
        var upperFirst = Upper(first, -1);
        var upperLast = textLines.Count == 1 ? upperFirst : Upper(last, -1);
        // LineY falls from line to line: with baselines at -10 and -40, an upper of 10 and an
        // under of 3, the height is 10 + 30 + 3 = 43.
        return upperFirst + (first.LineY - last.LineY) + Under(last, upperLast, -1);
    }

    protected float Upper(TextLine line, int visibleLength) => line.CalculateHeightUpperBaseLine(Property.FontSize, LastIsLineHeightFixed, visibleLength);

    protected float Under(TextLine line, float upper, int visibleLength) => line.CalculateHeightUnderBaseLine(Property.Font, upper, LastIsLineHeightFixed, visibleLength);
}
