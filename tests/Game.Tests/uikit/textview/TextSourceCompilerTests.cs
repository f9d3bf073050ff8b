/*
 * Runs markup through the parser and the compiler and checks the glyph specs that come out, before
 * anything is measured or placed. Compile returns logical lines, split at br, each a list of units
 * whose groups pair mains with rubies. Lines does the whole run, Placements flattens units into
 * main glyphs, and Mains also strips the placement. Compile reports alignment by writing to the
 * property object it was given.
 */
using Engine;
using Engine.Text;
using Sulvex.TextView;
using Sulvex.TextView.Markup;

namespace Game.Tests.TextView;

public sealed class TextSourceCompilerTests
{
    [Fact]
    public void NoRunsGiveNoLines() =>
        Assert.Empty(new TextSourceCompiler(new TextSourceCompilerProperty(new LayoutSettings())).Compile(new TextSource([], null)));

    [Fact]
    public void ScopesGiveEachCharacterItsStyle()
    {
        var specs = Mains("x<color=\"red\">y</color>z<b><i>w</i></b><size=\"30\" spacing='2'>v</size>&shy;u");
        // The soft hyphen produces no glyph, and a style ends with its tag, so z and u return to
        // defaults.
        Assert.Equal("xyzwvu", new string([.. specs.Select(spec => spec.Character)]));
        Assert.Equal([null, Color.Red, null, null, null, null], specs.Select(spec => spec.Color));
        Assert.Equal(FontStyle.BoldAndItalic, specs[3].Style);
        Assert.Equal([20, 20, 20, 20, 30, 20], specs.Select(spec => spec.Size));
        var placements = Lines("x<size=\"30\" spacing='2'>v</size>&shy;u").SelectMany(Placements).ToList();
        // The hyphen uses up no index either, so u follows v directly with 2.
        Assert.Equal([0, 1, 2], placements.Select(placement => placement.Index));
        Assert.Equal([0f, 2f, 0f], placements.Select(placement => placement.BaseSpacing));
    }

    /// <summary>
    /// Ruby is half the main size unless scale says otherwise, and 25 gives 12 from 12.5.
    /// </summary>
    [Theory]
    [InlineData("<ruby=\"a\">漢</ruby>", 10)]
    [InlineData("<ruby=\"a\" scale=\"1\">漢</ruby>", 20)]
    [InlineData("<size='25'><ruby=\"a\">漢</ruby></size>", 12)]
    public void RubyGlyphsAreScaled(string markup, int rubySize)
    {
        var group = Assert.Single(Assert.Single(Assert.Single(Lines(markup))).Groups);
        Assert.Equal(('a', rubySize), (Assert.Single(group.Rubies).Character, Assert.Single(group.Rubies).Size));
        Assert.Equal(('漢', 0), (((FontGlyphSpec)Assert.Single(group.Mains).GlyphSpec).Character, group.Mains.Single().Index));
    }

    [Fact]
    public void ImagesTakeTheirMarginsAndOffset()
    {
        var placement = Placements(Assert.Single(Lines("a<img src='s' margin-left='-5px' margin-right='3px' offsety='4px'/>"))).Last();
        // A negative left margin becomes 0, and the vertical offset changes sign: 4px is stored as
        // -4.
        Assert.Equal((0, 3, -4, 1), (placement.MarginLeft, placement.MarginRight, placement.OffsetY, placement.Index));
        Assert.Equal('M', Assert.IsType<ImageGlyphSpec>(placement.GlyphSpec).SizeBaseGlyphSpec.Character);
    }

    [Fact]
    public void LineBreaksSplitLogicalLinesAndSpansStayWhole()
    {
        var lines = Lines("ab<br/><br/><span>c<ruby='r'>d</ruby>e</span>");
        // Plain a and b are a unit each, the second br leaves an empty line, and the span is one
        // unit of three groups.
        Assert.Equal([2, 0, 1], lines.Select(line => line.Count));
        Assert.Equal([1, 1, 1], lines[2][0].Groups.Select(group => group.MainsCount));
        Assert.Equal(3, lines[2][0].MainsCount);
    }

    [Fact]
    public void LastAlignRunWins()
    {
        var property = new TextSourceCompilerProperty(new LayoutSettings());
        new TextSourceCompiler(property).Compile(Parse("<align='left'/>a<align='right'/>"));
        // The property must be kept by the caller, as the alignment is read from it afterwards;
        // the later run wins although the text precedes it.
        Assert.Equal(TextAlign.Right, property.ModifyAlign);
    }

    internal static List<List<SplitDenyGlyphSpecs>> Lines(string markup, LayoutSettings? settings = null) =>
        new TextSourceCompiler(new TextSourceCompilerProperty(settings ?? new LayoutSettings())).Compile(Parse(markup));

    private static TextSource Parse(string markup) => new MarkupParser().ParseTextSource(markup, TextLanguageType.Default);

    private static IEnumerable<MainGlyphPlacementSpec> Placements(IEnumerable<SplitDenyGlyphSpecs> units) =>
        units.SelectMany(unit => unit.Groups.ToList()).SelectMany(group => group.Mains.ToList());

    /// <summary>
    /// The cast throws on an image, so this suits markup made of text alone.
    /// </summary>
    private static List<FontGlyphSpec> Mains(string markup) =>
        [.. Lines(markup).SelectMany(Placements).Select(placement => (FontGlyphSpec)placement.GlyphSpec)];
}
