/*
 * Checks how compiled markup becomes measured line elements: ruby placement, character spacing and
 * image size. Assemble drives the whole path: markup is compiled to glyph specs, the catalog
 * creates those glyphs, and only then is the line assembled from them. Expected values are mostly
 * computed from the measured glyph widths, so they do not depend on the exact metrics of the
 * default font.
 */
using Engine.Text;
using Sulvex.TextView;

namespace Game.Tests.TextView;

public sealed class LineRenderingElementsAssemblyTests
{
    [Fact]
    public void NarrowRubySpreadsOverItsBase()
    {
        var line = Assemble("<ruby='かな'>漢字</ruby>");
        var zone = Assert.Single(line.Zones);
        var mains = Enumerable.Range(0, 2).Select(i => Assert.IsType<MainRenderingFontElement>(zone.ElementAt(i))).ToList();
        var baseWidth = mains.Sum(main => main.Glyph.Width);
        var rubies = mains.SelectMany(main => main.Subs(MainRenderingElementPosition.LineMiddle).Select(sub => (main, sub))).ToList();
        var rubyWidth = rubies.Sum(pair => pair.sub.Glyph.Width);
        // The spare width is split into one share on either side of each of the two rubies, hence
        // four; the first ruby starts one share in, cut to a whole number.
        var gap = (baseWidth - rubyWidth) / 4f;
        Assert.Equal(2, rubies.Count);
        Assert.Same(mains[0], rubies[0].main);
        Assert.Same(mains[1], rubies[1].main);
        Assert.Equal((int)gap, rubies[0].sub.OffsetX);
        Assert.Equal(-20f, rubies[0].sub.OffsetY);
        // A ruby narrower than its base must not push the base apart.
        Assert.Equal(0f, mains[0].RubySpacingLeft + mains[0].RubySpacingRight);
    }

    [Fact]
    public void WideRubyWidensItsBase()
    {
        var line = Assemble("<ruby='かんじ'>字</ruby>");
        var main = Assert.IsType<MainRenderingFontElement>(Assert.Single(line.Zones).ElementAt(0));
        var rubies = main.Subs(MainRenderingElementPosition.LineHeadTail);
        // The ruby's overhang is halved, then doubled again and cut to a whole number. The left
        // side takes the truncated half and the right side the rest, so nothing is lost: a total
        // of 21 becomes 10 and 11.
        var extra = (rubies.Sum(sub => sub.Glyph.Width) - main.Glyph.Width) / 2f;
        var total = (int)(2 * extra);
        Assert.Equal(((int)(total * 0.5f), total - (int)(total * 0.5f)), (main.RubySpacingLeft, main.RubySpacingRight));
        Assert.Equal(3, rubies.Count);
        Assert.Equal([0f, rubies[0].Glyph.Width, rubies[0].Glyph.Width + rubies[1].Glyph.Width], rubies.Select(sub => sub.OffsetX));
    }

    /// <summary>
    /// With no offset the ruby sits at -20, as the narrow ruby test shows; an offset of 1 takes it
    /// 10 further, to -30.
    /// </summary>
    [Fact]
    public void RubyOffsetRaisesTheRubyLine()
    {
        var sub = Assert.IsType<MainRenderingFontElement>(Assert.Single(Assemble("<ruby='a' offset='1'>字</ruby>").Zones).ElementAt(0))
            .Subs(MainRenderingElementPosition.LineHeadTail)[0];
        Assert.Equal(-30f, sub.OffsetY);
    }

    /// <summary>
    /// In the first case 0.1 of size 25 is 2.5, cut to 2 before the 0.8 scale gives 1.6. An
    /// expected value of -1 marks the case that must be computed from the measured glyph width.
    /// </summary>
    [Theory]
    [InlineData(SpacingUnit.FontSize, 0.1f, 25, 0.8f, 1.6f)]
    [InlineData(SpacingUnit.BeforeCharacterWidth, 0.15f, 20, 1f, -1f)]
    public void CharacterSpacingFollowsItsUnit(SpacingUnit unit, float factor, int size, float scale, float expected)
    {
        var settings = new LayoutSettings { SpacingUnit = unit, CharacterSpacing = factor, FontSize = size, GlyphScaleX = scale };
        var element = Assert.IsType<MainRenderingFontElement>(Assert.Single(Assemble("字", settings).Zones).ElementAt(0));
        Assert.Equal(expected < 0 ? (int)(factor * element.Glyph.Width) : expected, element.CharacterSpacingRight);
    }

    [Fact]
    public void ImageIsSizedAgainstTheLetterM()
    {
        var line = Assemble("<img src='s' width='2' height='20px' margin-right='3px'/>");
        var image = Assert.IsType<MainRenderingImageElement>(Assert.Single(line.Zones).ElementAt(0));
        var m = GlyphCatalog.GetCatalog(Font.Default).Get(new FontGlyphSpec('M', Font.Default, 20, FontStyle.Normal, null, 1f))!;
        // A width without "px" multiplies 0.9 of the raw width of "M", rounded half to even before
        // doubling. Height and margin are in pixels and are taken as they stand.
        Assert.Equal(2 * (int)MathF.Round(0.9f * m.RawWidth, MidpointRounding.ToEven), image.Glyph.Width);
        Assert.Equal(20f, image.Height);
        Assert.Equal(3, image.MarginRight);
    }

    /// <summary>
    /// The glyphs must be created before assembling, which looks them up in the same catalog. The
    /// markup has to compile to exactly one line.
    /// </summary>
    internal static LineRenderingElements Assemble(string markup, LayoutSettings? settings = null)
    {
        settings ??= new LayoutSettings();
        var lines = TextSourceCompilerTests.Lines(markup, settings);
        var catalog = GlyphCatalog.GetCatalog(Font.Default);
        Assert.True(catalog.CreateGlyphs(Specs(lines)));
        return LineRenderingElementsAssembly.Assemble(Assert.Single(lines), catalog, new LineRenderingElementsAssembly.AssembleOption(settings));
    }

    /// <summary>
    /// Gathers each spec the assembly will look up. An image has no font glyph of its own, so the
    /// glyph its size is measured against is gathered instead.
    /// </summary>
    private static List<FontGlyphSpec> Specs(List<List<SplitDenyGlyphSpecs>> lines)
    {
        var specs = new List<FontGlyphSpec>();
        foreach (var group in lines.SelectMany(line => line).SelectMany(unit => unit.Groups.ToList()))
        {
            specs.AddRange(group.Rubies);
            specs.AddRange(group.Mains.Select(main => main.GlyphSpec switch
            {
                ImageGlyphSpec image => image.SizeBaseGlyphSpec,
                var spec => (FontGlyphSpec)spec,
            }));
        }

        return specs;
    }
}
