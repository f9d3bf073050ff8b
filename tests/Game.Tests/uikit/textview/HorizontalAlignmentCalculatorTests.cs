/*
 * Checks horizontal alignment and justification of laid-out lines, and the displayed range of a
 * horizontal layout. The alignment tests build one line through the private helper, pass it with a
 * width to the calculator, which changes the line in place, and then read the start position or
 * the per-glyph shifts back. The layout tests fill a layout with glyphs and images and compare its
 * answer with edges worked out independently from the elements.
 */
using Sulvex.TextView;
using Sulvex.TextView.HorizontalLayout;
using Layout = Sulvex.TextView.HorizontalLayout.HorizontalLayout;

namespace Game.Tests.TextView;

public sealed class HorizontalAlignmentCalculatorTests
{
    [Theory]
    [InlineData(TextAlign.Left, "abcdef", 100f, 0f)]
    [InlineData(TextAlign.Center, "abcdef", 100f, 20f)]
    [InlineData(TextAlign.Right, "abcdef", 100f, 40f)]
    [InlineData(TextAlign.Right, "abcdef", 50f, 0f)]
    [InlineData(TextAlign.Justify, "abcdef", 100f, 0f)]
    public void LinesStartWhereTheAlignmentSays(TextAlign align, string text, float width, float lineX)
    {
        var line = Line(text, isLast: false);
        HorizontalAlignmentCalculator.Apply([line], align, TextJustify.Auto, width);
        Assert.Equal(lineX, line.LineX);
    }

    /// <summary>
    /// Free width is shared equally between the gaps, and each glyph's shift sums the gaps before
    /// it: three ideographs in 100 leave 70 over two gaps, giving 0, 35, 70. Leading spaces open no
    /// gap, a last line moves only under JustifyAll, and a line with no gap or no free width stays
    /// put.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.Justify, TextJustify.Auto, "一二三", false, 100f, new[] { 0f, 35f, 70f })]
    [InlineData(TextAlign.Justify, TextJustify.Auto, "ab cd", false, 100f, new[] { 0f, 0f, 0f, 50f, 50f })]
    [InlineData(TextAlign.Justify, TextJustify.InterWord, "一二 三", false, 100f, new[] { 0f, 0f, 0f, 60f })]
    [InlineData(TextAlign.Justify, TextJustify.InterCharacter, "ab", false, 100f, new[] { 0f, 80f })]
    [InlineData(TextAlign.Justify, TextJustify.InterCharacter, "a", false, 100f, new[] { 0f })]
    [InlineData(TextAlign.Justify, TextJustify.Auto, "一二三", true, 100f, new[] { 0f, 0f, 0f })]
    [InlineData(TextAlign.JustifyAll, TextJustify.Auto, "一二三", true, 100f, new[] { 0f, 35f, 70f })]
    [InlineData(TextAlign.JustifyAll, TextJustify.Auto, "  ab、c", true, 100f, new[] { 0f, 0f, 0f, 0f, 20f, 40f })]
    [InlineData(TextAlign.Justify, TextJustify.Auto, "abcdefghijk", false, 100f, new[] { 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f })]
    public void JustifyMovesUnitsApart(TextAlign align, TextJustify justify, string text, bool isLast, float width, float[] shifts)
    {
        var line = Line(text, isLast);
        HorizontalAlignmentCalculator.Apply([line], align, justify, width);
        Assert.Equal(shifts, line.PlacedGlyphs.Select(placement => placement.JustifyShiftOffsetX));
    }

    [Fact]
    public void LayoutClampsItsRange()
    {
        var layout = new Layout { DisplayableElementEndIndex = -5, DisplayableElementStartIndex = -1 };
        Assert.Equal((0, 0, (0f, 0f)), (layout.DisplayableElementEndIndex, layout.DisplayableElementStartIndex, layout.DisplayedTopAndHeight()));
        Assert.Null(layout.GetElementAtIndex(3));
    }

    /// <summary>
    /// Covers ranges that are whole, partial, empty (3 to 3) and past the end (5 to 99) over six
    /// elements.
    /// </summary>
    [Theory]
    [InlineData(0, 6)]
    [InlineData(1, 4)]
    [InlineData(2, 3)]
    [InlineData(3, 3)]
    [InlineData(5, 99)]
    public void DisplayedTopAndHeightAreTheEdgesOfEachDisplayedElement(int start, int end)
    {
        var layout = new Layout();
        var elements = new List<IHorizontalLayoutedElement>();
        var glyphs = Line("aby", isLast: false).PlacedGlyphs;
        var images = new[] { new InlineImageGlyph(20f, 30f, null, null, 6), new InlineImageGlyph(20f, 10f, null, null, -4), new InlineImageGlyph(5f, 5f, null, null, 0) };
        for (var i = 0; i < 3; i++)
        {
            elements.Add(new HorizontalLayoutedGlyph(glyphs[i]) { TextLineOffsetY = -7f * i });
            elements.Add(new HorizontalLayoutedImage(new GlyphPlacement(images[i], 0f, 0f, i, true, null)) { TextLineOffsetY = -3f * i });
        }

        elements.ForEach(layout.Add);
        (layout.DisplayableElementStartIndex, layout.DisplayableElementEndIndex) = (start, end);
        // Mirrors the expected clamping: the start stops at the last element and at least one
        // element is shown, so 3 to 3 shows element 3 alone.
        var from = Math.Min(start, elements.Count - 1);
        var shown = elements.Skip(from).Take(Math.Max(Math.Min(end, elements.Count), from + 1) - from).ToList();
        var height = Math.Abs(shown.Min(element => element.yMaxOffsetSpecialAdjusted) - shown.Max(element => element.yMinOffsetSpecialAdjusted));
        Assert.Equal((shown.Max(element => element.yMin), height), layout.DisplayedTopAndHeight());
    }

    /// <summary>
    /// The unlimited width keeps the text on one line, and the last-line flag is then set by hand
    /// because justification depends on it.
    /// </summary>
    private static TextLine Line(string text, bool isLast)
    {
        var lines = AutoLineBreakRule.Apply(LineFixture.Line(text), float.MaxValue, LineBreakRule.GetLineBreakRule(TextLineBreakRule.Japanese), false, null);
        var line = Assert.Single(lines);
        line.IsLastLine = isLast;
        return line;
    }
}
