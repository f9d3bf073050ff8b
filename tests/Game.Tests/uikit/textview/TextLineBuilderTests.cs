/*
 * Measures lines at two levels: TextLineBuilder, which grows and shrinks a line element by element
 * while tracking its width, and TextLine, which derives index range, width and heights from glyphs
 * already placed. An element's width depends on its position in the line, because spacing or a
 * margin can fall away at the tail. Most expected numbers follow from glyphs 10 wide and 10 high.
 */
using Sulvex.TextView;

namespace Game.Tests.TextView;

public sealed class TextLineBuilderTests
{
    /// <summary>
    /// The position given is that of a whole unit, and the result is that of one element inside it.
    /// A unit filling the line gives head at 0 of 3 and tail at 2 of 3, but a unit standing only at
    /// the head gives middle for its last element, since more of the line follows.
    /// </summary>
    [Theory]
    [InlineData(MainRenderingElementPosition.LineHeadTail, 0, 1, MainRenderingElementPosition.LineHeadTail)]
    [InlineData(MainRenderingElementPosition.LineHeadTail, 0, 3, MainRenderingElementPosition.LineHead)]
    [InlineData(MainRenderingElementPosition.LineHeadTail, 2, 3, MainRenderingElementPosition.LineTail)]
    [InlineData(MainRenderingElementPosition.LineHead, 2, 3, MainRenderingElementPosition.LineMiddle)]
    [InlineData(MainRenderingElementPosition.LineMiddle, 0, 1, MainRenderingElementPosition.LineMiddle)]
    public void PositionInsideAUnit(MainRenderingElementPosition position, int index, int length, MainRenderingElementPosition expected) =>
        Assert.Equal(expected, position.PositionAtIndex(index, length));

    [Theory]
    [InlineData(true, 38f)]
    [InlineData(false, 42f)]
    public void TailSpacingIsTrimmedOnRequest(bool trim, float width)
    {
        var builder = new TextLineBuilder(new LineRenderingElementsPointer(LineFixture.Line("abc", 4f, trim), 0, 0), 0);
        while (builder.MoveNextSplitDenyZone())
        {
            Assert.True(builder.Width > 0f);
        }

        // Three glyphs of 10 with spacing 4 make 3 × 10 + 3 × 4 = 42, or 38 when the last spacing
        // is trimmed.
        Assert.Equal(width, builder.Width);
        Assert.Equal(3, builder.MainRenderingElementsCount);
        Assert.True(builder.MovePreviousMainRenderingElement());
        // With c removed, b becomes the tail and is measured again: 2 × 10 + 4 = 24 trimmed, 28
        // untrimmed.
        Assert.Equal(trim ? 24f : 28f, builder.Width);
    }

    [Fact]
    public void ImageAtTheTailDropsItsRightMargin()
    {
        var option = new TrimOption();
        var image = new MainRenderingImageElement(10f, 10f, "s", null, 0f, 0f, 0f, 3, 5, 0, null, 0, option);
        // The right margin goes at the tail even though the option does not trim spacing: 10 + 3 =
        // 13, against 10 + 3 + 5 = 18 at the head.
        Assert.Equal(13f, image.Width(MainRenderingElementPosition.LineTail));
        Assert.Equal(18f, image.Width(MainRenderingElementPosition.LineHead));
    }

    [Fact]
    public void BuilderAtTheEndIsEmpty()
    {
        var line = LineFixture.Line("a");
        // Starting at element 1 of a one-glyph line puts the builder past the end, so it can move
        // neither way.
        var builder = new TextLineBuilder(new LineRenderingElementsPointer(line, 1, 0), 0);
        Assert.Equal((0, 0f), (builder.MainRenderingElementsCount, builder.Width));
        Assert.Empty(builder.Result.PlacedGlyphs);
        Assert.False(builder.MoveNextMainRenderingElement());
        Assert.False(builder.MovePreviousSplitDenyZone());
    }

    [Fact]
    public void ALineMeasuresItsIndexRangeWidthAndHeightAndAnEmptyLineMeasuresNothing()
    {
        var empty = new TextLine();
        Assert.Equal((-1, -1, 0f, 0f), (empty.MinIndex(), empty.MaxIndex(), empty.LineWidth(), empty.LineHeight()));
        var glyph = LineFixture.Glyph('a');
        var ruby = new GlyphPlacement(glyph, 0f, -12f, 3, false, null);
        // The ruby appears twice, nested under its main glyph and as an entry of its own with the
        // same index 3.
        var line = new TextLine
        {
            PlacedGlyphs = [new GlyphPlacement(glyph, 0f, 0f, 3, true, [ruby]), ruby, new GlyphPlacement(glyph, 10f, 2f, 4, true, null)],
        };
        Assert.Equal(0, line.GetPlacedGlyphCountAtVisibleIndex(0));
        Assert.Equal(0, line.GetPlacedGlyphCountAtVisibleIndex(-1));
        // Counts entries whose index lies below the given one: both entries of index 3, ruby
        // included.
        Assert.Equal(2, line.GetPlacedGlyphCountAtVisibleIndex(4));
        Assert.Equal((3, 4, 20f, 12f), (line.MinIndex(), line.MaxIndex(), line.LineWidth(), line.LineHeight()));
        // The ruby raised by 12 adds to the 10 asked for; a fixed height returns the 10 unchanged.
        Assert.Equal(22f, line.CalculateHeightUpperBaseLine(10f, false, -1));
        Assert.Equal(10f, line.CalculateHeightUpperBaseLine(10f, true, -1));
        Assert.Equal(2f, line.CalculateHeightUnderBaseLine(null, 22f, false, -1));
        // The glyph lowered by 2 has index 4, so a visible length of 4 leaves it out and nothing
        // hangs below.
        Assert.Equal(0f, line.CalculateHeightUnderBaseLine(null, 22f, false, 4));
        Assert.Equal("TextLine: \"aa\"", line.ToString());
        // Added after the line was measured, so MaxIndex must take in the new glyph.
        line.AddGlyphPlacement(new GlyphPlacement(glyph, 20f, 0f, 5, true, null));
        Assert.Equal(5, line.MaxIndex());
    }

    /// <summary>
    /// Lines of glyphs 10 high (glyph, y, index): a raised ruby, glyphs moved down, a glyph out of index order, none;
    /// each measured with and without a font's line gap, at fixed and free heights and several visible lengths.
    /// </summary>
    public static TheoryData<string, float[], int[]> HeightLines => new()
    {
        { "empty", [], [] },
        { "one on the baseline", [0f], [0] },
        { "ruby above, then lowered", [0f, -12f, 2f], [3, 3, 4] },
        { "lowered deepest last", [1f, 0f, 3.5f, -0.5f], [0, 1, 2, 3] },
        { "indices out of order", [-4f, 2f, 5f], [2, 0, 1] },
        { "all above", [-3f, -1f], [0, 1] },
    };

    [Theory]
    [MemberData(nameof(HeightLines))]
    public void BothHeightsInOneWalkMatchTheTwoMeasures(string name, float[] ys, int[] indices)
    {
        var glyph = LineFixture.Glyph('a');
        var line = new TextLine { PlacedGlyphs = [.. ys.Select((y, i) => new GlyphPlacement(glyph, 10f * i, y, indices[i], y >= 0f, null))] };
        foreach (var font in new[] { null, Engine.Text.Font.Default })
        {
            foreach (var isFixed in new[] { false, true })
            {
                foreach (var visible in new[] { -1, 0, 1, 2, 4, 100 })
                {
                    var upper = line.CalculateHeightUpperBaseLine(8f, isFixed, visible);
                    // The under measure takes the upper result as input, so the combined walk has
                    // to reproduce that dependency; the tuples are compared without tolerance.
                    var under = line.CalculateHeightUnderBaseLine(font, upper, isFixed, visible);
                    Assert.True((upper, under) == line.CalculateHeightsAroundBaseLine(font, 8f, isFixed, visible), $"{name}, fixed {isFixed}, visible {visible}");
                }
            }
        }
    }

    private sealed class TrimOption : MainRenderingElementOption
    {
        public bool TrimLineTailSpacing => false;
    }
}
