/*
 * Measures the part of the text currently shown, starting at the first visible line and ending at
 * the line the visible length reaches. The visible length and start line are recorded before
 * measuring, and the cache counts as stale once either differs from the view's current setting.
 */
namespace Sulvex.TextView;

/// <summary>The height from the first shown line to the line of the last revealed glyph.</summary>
public class VisibledPreferredHeightMeasurer : PreferredHeightMeasurer
{
    private int _lastVisibleLength;
    private int _lastVisibleLineStartIndex;

    /// <summary>
    /// Record is sealed, so no subclass override can run here before that subclass is constructed.
    /// </summary>
    public VisibledPreferredHeightMeasurer(PreferredSizeMeasurer.PreferredSizeMeasurerProperty property)
        : base(property) => Record();

    public override PreferredHeightType Type => PreferredHeightType.Visibled;

    public override bool HasCache => base.HasCache && _lastVisibleLength == Property.VisibleLength && _lastVisibleLineStartIndex == Property.VisibleLineStart;

    protected sealed override void Record()
    {
        _lastVisibleLength = Property.VisibleLength;
        _lastVisibleLineStartIndex = Property.VisibleLineStart;
    }

    protected override float Measure(IReadOnlyList<TextLine> textLines)
    {
        var s = _lastVisibleLineStartIndex;
        var v = _lastVisibleLength;
        // A start line past the end, which includes the line count itself, shows nothing and has
        // no height.
        if (s >= textLines.Count)
        {
            return 0f;
        }

        var lastIndex = textLines.Count - 1;
        // A length of -1 means no limit and keeps the last line. Otherwise the first line holding
        // the glyph at v - 1 ends the range: with v = 5 and lines whose MaxIndex is 3 and 7, 4
        // falls short and 8 reaches it, so the second line is chosen. If no line reaches v, the
        // last one stays.
        if (v != -1)
        {
            for (var i = s; i < textLines.Count; i++)
            {
                if (textLines[i].MaxIndex() + 1 >= v)
                {
                    lastIndex = i;
                    break;
                }
            }
        }

        var first = textLines[s];
        var last = textLines[lastIndex];
        var upperFirst = Upper(first, v);
        var upperLast = lastIndex == s ? upperFirst : Upper(last, v);
        return upperFirst + (first.LineY - last.LineY) + Under(last, upperLast, v);
    }
}
