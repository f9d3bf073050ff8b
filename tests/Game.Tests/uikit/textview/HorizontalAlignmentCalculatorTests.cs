using Sulvex.TextView;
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
        Assert.Equal((0, 0, 0f, 0f), (layout.DisplayableElementEndIndex, layout.DisplayableElementStartIndex, layout.yMin, layout.Height));
        Assert.Null(layout.GetElementAtIndex(3));
    }

    private static TextLine Line(string text, bool isLast)
    {
        var lines = AutoLineBreakRule.Apply(LineFixture.Line(text), float.MaxValue, LineBreakRule.GetLineBreakRule(TextLineBreakRule.Japanese), false, null);
        var line = Assert.Single(lines);
        line.IsLastLine = isLast;
        return line;
    }
}
