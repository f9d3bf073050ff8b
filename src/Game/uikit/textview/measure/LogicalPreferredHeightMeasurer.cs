/*
 * Adds up line heights as if the wrapped pieces of each logical line stood side by side. One pass
 * groups a line with the automatic breaks after it, takes the group's greatest extents above and
 * below the baseline, and moves a running top downwards, towards negative values.
 */
namespace Sulvex.TextView;

/// <summary>The height the text would have if every logical line stood on one visual line.</summary>
public class LogicalPreferredHeightMeasurer(PreferredSizeMeasurer.PreferredSizeMeasurerProperty property) : PreferredHeightMeasurer(property)
{
    public override PreferredHeightType Type => PreferredHeightType.AllLogicalLine;

    protected override float Measure(IReadOnlyList<TextLine> textLines)
    {
        var top = 0f;
        float? firstUpper = null;
        float? firstBaseline = null;
        var baseline = 0f;
        var under = 0f;
        for (var i = 0; i < textLines.Count;)
        {
            // The first line of a group is taken whatever its flag, so the outer loop moves on
            // each time.
            var end = i + 1;
            while (end < textLines.Count && textLines[end].IsAutoLineBreak)
            {
                end++;
            }

            var upper = 0f;
            for (var k = i; k < end; k++)
            {
                upper = Math.Max(upper, Upper(textLines[k], -1));
            }

            under = 0f;
            for (var k = i; k < end; k++)
            {
                under = Math.Max(under, Under(textLines[k], upper, -1));
            }

            baseline = top - upper;
            firstUpper ??= upper;
            firstBaseline ??= baseline;
            top = baseline - (Property.LineGap + under);
            i = end;
        }

        // With two groups of upper 10 and under 3 and a gap of 2, the baselines are -10 and -25,
        // giving 10 + 15 + 3 = 28; no gap follows the last group.
        return firstUpper!.Value + (firstBaseline!.Value - baseline) + under;
    }
}
