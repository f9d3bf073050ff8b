/*
 * Checks how a label turns its text into mesh quads: wrapping, truncation, alignment, rich text
 * tags, best fit sizes and colour changes. A test makes a label, sets the properties it is about
 * and steps the host a frame, which brings the mesh up to date; vertices, rows and draw commands
 * are read after that. Expected glyph sizes come from the label's own font at the size drawn, so
 * no glyph measure is written into the tests. QuadHeight and Rows work back from the vertices to
 * glyph heights and lines, and rely on four vertices a glyph in text order.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class LabelTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case and disposes it afterwards, so
    /// the labels of one case never reach the scene of another.
    /// </summary>
    private readonly UiScene _ui = new();

    [Fact]
    public void EachVisibleCharacterBecomesAQuadOnTheFontTexture()
    {
        var label = MakeLabel("Hi there", new Vector2(400, 100));
        _ui.Host.StepFrame();

        // Eight characters give seven quads: the space moves the pen on but adds no vertices.
        Assert.Equal(7 * 4, label.Mesh.VertexCount);
        Assert.Same(label.Font.Texture, Assert.Single(_ui.Host.Renderer.LastCommands).State.Texture);
    }

    [Fact]
    public void WrappingBreaksAtSpacesWithinTheWidth()
    {
        // The width of 10 is only a start; the real one needs the advance of 'a', which has to be
        // measured with the label's font first.
        var label = MakeLabel("aaa bbb ccc", new Vector2(10, 400));
        label.Font.RequestCharactersInTexture("a ", 20);
        label.Font.GetCharacterInfo('a', out var a, 20);
        // Seven advances of 'a' leave room for about two of the three words and the space between
        // them, so the third goes to a second line. The extra 1 is slack against rounding.
        label.RectTransform.SizeDelta = new Vector2((a.Advance * 7) + 1, 400);
        _ui.Host.StepFrame();

        var lineHeight = label.Font.GetFaceInfo(20).LineHeight;
        Assert.Equal(2 * lineHeight, label.PreferredHeight, 3);
        Assert.Equal(2, Rows(label));

        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        _ui.Host.StepFrame();
        Assert.Equal(1, Rows(label));
    }

    [Fact]
    public void TruncateDropsLinesBelowTheRectangle()
    {
        var label = MakeLabel("one\ntwo\nthree", new Vector2(400, 10));
        var lineHeight = label.Font.GetFaceInfo(20).LineHeight;
        // Two line heights and 1 more hold two lines but not a third, so only the quads of "one"
        // and "two" are left.
        label.RectTransform.SizeDelta = new Vector2(400, (lineHeight * 2) + 1);
        _ui.Host.StepFrame();
        Assert.Equal(2, Rows(label));

        label.VerticalOverflow = VerticalWrapMode.Overflow;
        _ui.Host.StepFrame();
        Assert.Equal(3, Rows(label));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f)]
    [InlineData(TextAnchor.UpperCenter, 0.5f)]
    [InlineData(TextAnchor.UpperRight, 1f)]
    public void AlignmentPlacesTheLineWithinTheWidth(TextAnchor alignment, float share)
    {
        var label = MakeLabel("x", new Vector2(300, 100));
        label.Alignment = alignment;
        _ui.Host.StepFrame();
        label.Font.GetCharacterInfo('x', out var x, 20);

        var left = label.Mesh.Vertices.Min(v => v.Position.X);
        var rect = label.RectTransform.Rect;
        // The share says how much of the free width, 300 less the advance, lies to the left of the
        // glyph. MinX comes on top because the quad starts where the glyph's ink does, not at the
        // pen position.
        Assert.Equal(rect.X + ((rect.Width - x.Advance) * share) + x.MinX, left, 1);
    }

    [Fact]
    public void JapaneseTextWrapsBetweenCharacters()
    {
        var label = MakeLabel("日本語の文章です", new Vector2(45, 400));
        _ui.Host.StepFrame();

        // The text has no spaces, so a second row can only come from a break between two
        // characters.
        Assert.True(Rows(label) > 1);
    }

    [Fact]
    public void TheSizeTagSetsItsCharactersSizeAndTheTagsAreNotShown()
    {
        var marked = MakeLabel("<size=12>aa</size>c", new Vector2(400, 100));
        marked.SupportRichText = true;
        var plain = MakeLabel("aac", new Vector2(400, 100));
        _ui.Host.StepFrame();
        marked.Font.GetCharacterInfo('a', out var small, 12);
        marked.Font.GetCharacterInfo('a', out var large, 20);

        Assert.Equal(3 * 4, marked.Mesh.VertexCount);
        Assert.Equal(small.MaxY - small.MinY, QuadHeight(marked, 0), 1);
        Assert.Equal(large.MaxY - large.MinY, QuadHeight(plain, 0), 1);
        // Only the two a's shrink, so the marked text is narrower by twice the difference of their
        // advances; the c after the closing tag is back at size 20.
        Assert.Equal(plain.PreferredWidth - (2 * (large.Advance - small.Advance)), marked.PreferredWidth, 1);
        Assert.Equal("<size=12>aa</size>c", marked.Text);
    }

    [Fact]
    public void ALineOfOnlySmallerTextIsAsTallAsItsSize()
    {
        var label = MakeLabel("<size=12>one\ntwo</size>", new Vector2(400, 100));
        label.SupportRichText = true;
        _ui.Host.StepFrame();

        // The tag stays in force across the line break, so neither line takes the height of the
        // label's own size 20.
        Assert.Equal(2 * label.Font.GetFaceInfo(12).LineHeight, label.PreferredHeight, 3);
    }

    [Fact]
    public void BoldItalicAndColourTagsStyleTheirCharactersAndKeepTheLabelsOpacity()
    {
        var label = MakeLabel("a<color=#ff0000>b</color><b>c</b><i>d</i>", new Vector2(400, 100));
        label.SupportRichText = true;
        // An alpha of 0.5 is 127.5 of 255, which rounds to the 128 expected below. The colour tag
        // replaces red, green and blue, while the alpha stays the label's.
        label.Color = new Color(1f, 1f, 1f, 0.5f);
        _ui.Host.StepFrame();

        Assert.Equal(4 * 4, label.Mesh.VertexCount);
        Assert.Equal(new Color32(255, 255, 255, 128), label.Mesh.Vertices[0].Color);
        Assert.Equal(new Color32(255, 0, 0, 128), label.Mesh.Vertices[4].Color);
        label.Font.GetCharacterInfo('c', out var bold, 20, Engine.Text.FontStyle.Bold);
        label.Font.GetCharacterInfo('d', out var italic, 20, Engine.Text.FontStyle.Italic);
        // At four vertices a glyph, c starts at 8 and d at 12. Comparing texture coordinates shows
        // which glyph of the font was picked, not merely that one was drawn.
        Assert.Equal(bold.UvBottomLeft, label.Mesh.Vertices[8].Uv);
        Assert.Equal(italic.UvBottomLeft, label.Mesh.Vertices[12].Uv);
    }

    [Theory]
    [InlineData("a<color=\"#ff0000\">b</color><size=\"12\">c</size>")]
    [InlineData("a<color='#ff0000'>b</color><size='12'>c</size>")]
    public void AQuotedValueStylesAsTheSameValueUnquoted(string text)
    {
        var label = MakeLabel(text, new Vector2(400, 100));
        label.SupportRichText = true;
        _ui.Host.StepFrame();
        label.Font.GetCharacterInfo('c', out var small, 12);

        Assert.Equal(3 * 4, label.Mesh.VertexCount);
        Assert.Equal(new Color32(255, 0, 0, 255), label.Mesh.Vertices[4].Color);
        Assert.Equal(small.MaxY - small.MinY, QuadHeight(label, 2), 1);
    }

    /// <summary>
    /// The cases in order: a tag never closed, one never opened, two that cross, a size that is no
    /// number, a space after the value, a quote left open, an unknown tag and bare angle brackets.
    /// A tag that fails leaves its partner showing as written too.
    /// </summary>
    [Theory]
    [InlineData("<size=12>ab")]
    [InlineData("ab</size>")]
    [InlineData("<b>a<i>b</b></i>")]
    [InlineData("<size=x>a</size>")]
    [InlineData("<size=12 >a</size>")]
    [InlineData("<size=\"12>a</size>")]
    [InlineData("<u>a</u>")]
    [InlineData("a < b > c")]
    public void MarkupWithoutItsPartnerOrUnknownShowsAsWritten(string text)
    {
        // The box is wide enough to keep the longest text on one line; wrapped lines could be
        // truncated, which would lower the quad count.
        var label = MakeLabel(text, new Vector2(900, 100));
        label.SupportRichText = true;
        _ui.Host.StepFrame();

        // Every character but the spaces inks.
        Assert.Equal(text.Count(c => c != ' ') * 4, label.Mesh.VertexCount);
    }

    [Fact]
    public void WithoutRichTextTheTagsShowAsWritten()
    {
        var label = MakeLabel("<b>a</b>", new Vector2(400, 100));
        _ui.Host.StepFrame();

        Assert.Equal(8 * 4, label.Mesh.VertexCount);
        Assert.Equal("<b>a</b>", label.Text);
    }

    [Theory]
    [InlineData(HorizontalWrapMode.Overflow, VerticalWrapMode.Truncate)]
    [InlineData(HorizontalWrapMode.Wrap, VerticalWrapMode.Truncate)]
    [InlineData(HorizontalWrapMode.Wrap, VerticalWrapMode.Overflow)]
    public void BestFitShrinksATextWiderThanItsBoxUntilEveryCharacterIsInside(HorizontalWrapMode horizontal, VerticalWrapMode vertical)
    {
        var label = MakeLabel("日本語の文章です", new Vector2(100, 24));
        label.HorizontalOverflow = horizontal;
        label.VerticalOverflow = vertical;
        label.BestFit = true;
        label.BestFitMinSize = 4;
        // With the font size of 20 as the upper limit, a shown size of 19 or less proves that the
        // text was shrunk.
        label.BestFitMaxSize = label.FontSize;
        _ui.Host.StepFrame();

        Assert.InRange(label.ShownFontSize, 4, 19);
        Assert.Equal(8 * 4, label.Mesh.VertexCount);
        var rect = label.RectTransform.Rect;
        Assert.All(label.Mesh.Vertices, v => Assert.True(rect.Contains(new Vector2(v.Position.X, v.Position.Y)), $"{v.Position} inside {rect}"));
        // Line height follows the size drawn, so the rows are counted with the shown size and not
        // with FontSize. One row means that the wrapping cases shrink the text too instead of
        // breaking it.
        Assert.Equal(1, Rows(label, label.ShownFontSize));
    }

    [Fact]
    public void BestFitKeepsTheSizeForAFittingTextStopsAtItsSmallestAndGrowsBackInAWiderBox()
    {
        var label = MakeLabel("日本語の文章です", new Vector2(400, 40));
        label.BestFit = true;
        label.BestFitMinSize = 14;
        label.BestFitMaxSize = 20;
        _ui.Host.StepFrame();
        Assert.Equal(20, label.ShownFontSize);

        // Eight characters cannot fit this box even at 14, so the search ends at the minimum
        // instead of going below it.
        label.RectTransform.SizeDelta = new Vector2(20, 20);
        _ui.Host.StepFrame();
        Assert.Equal(14, label.ShownFontSize);

        label.RectTransform.SizeDelta = new Vector2(400, 40);
        _ui.Host.StepFrame();
        Assert.Equal(20, label.ShownFontSize);
        label.BestFit = false;
        label.RectTransform.SizeDelta = new Vector2(20, 20);
        // No frame is stepped before this read: the shown size follows the properties as they
        // stand, and without best fit it is the FontSize of 20 however small the box.
        Assert.Equal(20, label.ShownFontSize);
    }

    [Fact]
    public void BestFitTakesTheLargestSizeOfItsRangeThatFitsAboveOrBelowTheFontSize()
    {
        var label = MakeLabel("日本語の文章です", new Vector2(600, 200));
        label.FontSize = 12;
        label.BestFit = true;
        label.BestFitMinSize = 10;
        label.BestFitMaxSize = 30;
        _ui.Host.StepFrame();
        Assert.Equal(30, label.ShownFontSize);

        label.RectTransform.SizeDelta = new Vector2(160, 200);
        label.BestFitMaxSize = 60;
        _ui.Host.StepFrame();
        var fitted = label.ShownFontSize;
        // The result lies above the font size of 12 and below the limit of 60, so it was the box
        // that decided it.
        Assert.InRange(fitted, 13, 59);

        // Allowing one size more changes nothing, so the next size does not fit; allowing one less
        // gives exactly that. Together they show that the fitted size is the largest one that
        // fits.
        label.BestFitMaxSize = fitted + 1;
        Assert.Equal(fitted, label.ShownFontSize);
        label.BestFitMaxSize = fitted - 1;
        Assert.Equal(fitted - 1, label.ShownFontSize);
    }

    /// <summary>
    /// A colour alone re-tints a label without markup where its glyphs lie; marked text, or a text changed with the
    /// colour, is laid out again. Each ends in the mesh a fresh label of that colour builds.
    /// </summary>
    [Theory]
    [InlineData("plain text", false, "", true)]
    [InlineData("a<color=#ff0000>b</color>c", true, "", false)]
    [InlineData("a<b>b</b>c", true, "", true)]
    [InlineData("plain text", false, "other text", false)]
    public void AColourChangeEndsInTheMeshAFreshLabelBuilds(string text, bool richText, string newText, bool inPlace)
    {
        // Both labels are set up alike, so they differ only in how they came to their colour and
        // text.
        Label Make(string name, string shown)
        {
            var made = _ui.Add<Label>(name, Vector2.Zero, new Vector2(400, 100));
            (made.FontSize, made.SupportRichText, made.Text) = (20, richText, shown);
            return made;
        }

        var label = Make("Changed", text);
        _ui.Host.StepFrame();
        var version = label.Mesh.Version;

        label.Color = new Color(0.25f, 1f, 0.5f, 0.5f);
        if (newText.Length > 0)
        {
            label.Text = newText;
        }

        _ui.Host.StepFrame();
        var fresh = Make("Fresh", label.Text);
        fresh.Color = label.Color;
        _ui.Host.StepFrame();

        Assert.Equal(fresh.Mesh.Vertices, label.Mesh.Vertices);
        Assert.Equal(fresh.Mesh.Indices, label.Mesh.Indices);
        // Checked both ways: a re-tint raises the version by exactly one, and a new layout must
        // end at some other number. The bold tag still allows a re-tint, but the colour tag does
        // not, as its b keeps a red, green and blue of its own. The frame stepped for the fresh
        // label must leave this version alone.
        Assert.Equal(inPlace, label.Mesh.Version == version + 1);
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Vertex 0 of a quad is its bottom left corner and vertex 1 lies above it.
    /// </summary>
    private static float QuadHeight(Label label, int quad) => label.Mesh.Vertices[(quad * 4) + 1].Position.Y - label.Mesh.Vertices[quad * 4].Position.Y;

    // Glyph centres of line i sit about (i + 0.5) line heights below the top.
    private static int Rows(Label label) => Rows(label, label.FontSize);

    /// <summary>
    /// Counts the lines that hold a glyph, so an empty line is left out, and the text must start at
    /// the top of the rectangle. With a line height of 30, a quad centred 44 below the top gives 44
    /// / 30 - 0.5 = 0.97, which rounds to row 1. The size has to be the one drawn.
    /// </summary>
    private static int Rows(Label label, int size)
    {
        var lineHeight = label.Font.GetFaceInfo(size).LineHeight;
        var top = label.RectTransform.Rect.YMax;
        return label.Mesh.Vertices
            .Chunk(4)
            .Select(quad => (int)MathF.Round(((top - ((quad[0].Position.Y + quad[1].Position.Y) / 2)) / lineHeight) - 0.5f))
            .Distinct()
            .Count();
    }

    /// <summary>
    /// Tests that ask the font for metrics at 20 depend on the size set here. The overflow modes
    /// keep their defaults, which the wrapping and truncation tests rely on.
    /// </summary>
    private Label MakeLabel(string text, Vector2 size)
    {
        var label = _ui.Add<Label>("Label", new Vector2(0, 0), size);
        label.FontSize = 20;
        label.Text = text;
        return label;
    }
}
