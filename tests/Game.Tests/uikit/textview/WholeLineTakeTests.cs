using Engine.Text;
using Sulvex.TextView;

namespace Game.Tests.TextView;

/// <summary>
/// The shortcuts of a plain one-line text (a lone glyph assembled straight, a line taken whole when it fits) against the
/// general steps they stand in for, on the texts at their edges.
/// </summary>
public sealed class WholeLineTakeTests
{
    // Fixture lines: every glyph 10 wide; "[...]" is one unit, "□" an image; the builder starts at (zone, element) with skipped spaces.
    public static TheoryData<string, float, bool, float, int, int, int> FixtureLines => new()
    {
        { "abc", 0f, false, 30f, 0, 0, 0 },
        { "abcd", 0f, false, 30f, 0, 0, 0 },
        { "abc", 4f, true, 38f, 0, 0, 0 },
        { "abc", 4f, false, 38f, 0, 0, 0 },
        { "abc", 4f, false, 42f, 0, 0, 0 },
        { "[ab]c", 0f, false, 30f, 0, 0, 0 },
        { "[abc]d", 0f, false, 35f, 0, 0, 0 },
        { "[abc]d", 0f, false, 30f, 0, 1, 0 },
        { "[abc]d", 0f, false, 29f, 0, 1, 0 },
        { "ab□cd", 2f, true, 48f, 0, 0, 0 },
        { "ab□cd", 2f, true, 47.5f, 0, 0, 0 },
        { "a bc", 0f, false, 20f, 2, 0, 1 },
        { "a bc", 0f, false, 19f, 2, 0, 1 },
        { "", 0f, false, 0f, 0, 0, 0 },
        { "a", 0f, false, -1f, 0, 0, 0 },
        { "abc", 0f, false, float.NaN, 0, 0, 0 },
        { "abc", 0f, false, float.MaxValue, 0, 0, 0 },

        // Spacing below minus the advance: each prefix is narrower than the last, so only the first one decides.
        { "abc", -12f, true, 9f, 0, 0, 0 },
        { "abc", -12f, true, 10f, 0, 0, 0 },

        // Fractional spacing: the sums must come out bit for bit as the walk's.
        { "abcdefghij", 0.3f, false, 102.7f, 0, 0, 0 },
        { "abcdefghij", 0.3f, false, 102.6f, 0, 0, 0 },
        { "abcdefghij", 0.3f, true, 102.7f, 0, 0, 0 },
    };

    // Markup through the compiler and the default font; the width is the unbroken line's plus the given change; spacing squeezes the glyphs.
    public static TheoryData<string, float, float, SpacingUnit> Texts => new()
    {
        { "SSR 一二三四", 0f, 0f, SpacingUnit.FontSize },
        { "SSR 一二三四", -0.01f, 0f, SpacingUnit.FontSize },
        { "0.0123%", 0f, 0.1f, SpacingUnit.FontSize },
        { "0.0123%", -0.01f, 0.1f, SpacingUnit.FontSize },
        { "0.0123% 一二", 0f, 0.15f, SpacingUnit.BeforeCharacterWidth },
        { "a<b>b</b>c<size='30'>d</size>", 0f, 0f, SpacingUnit.FontSize },
        { "a<ruby='る'>字</ruby>b", 0f, 0f, SpacingUnit.FontSize },
        { "a<ruby='る'>字</ruby>b", -1f, 0f, SpacingUnit.FontSize },
        { "<span>ab</span> cd", 0f, 0f, SpacingUnit.FontSize },
        { "ab\ncd ef", 0f, 0f, SpacingUnit.FontSize },
        { "ab\ncd ef", -0.01f, 0f, SpacingUnit.FontSize },
        { "ab<br/>cd ef", -0.01f, 0f, SpacingUnit.FontSize },
        { "\uE000x\uE001", 0f, 0f, SpacingUnit.FontSize },
        { "𝄞x😀", 0f, 0f, SpacingUnit.FontSize },
        { "𝄞x😀", -0.01f, 0f, SpacingUnit.FontSize },
    };

    [Theory]
    [MemberData(nameof(FixtureLines))]
    public void AFixtureLineIsTakenWholeExactlyWhenTheWalkTakesItAll(string text, float spacing, bool trim, float width, int zone, int element, int skipped) =>
        AssertTakesAsTheWalk(LineFixture.Line(text, spacing, trim), zone, element, skipped, width);

    [Theory]
    [MemberData(nameof(Texts))]
    public void ATextAssemblesAndIsTakenAsTheGeneralSteps(string markup, float widthChange, float spacing, SpacingUnit unit)
    {
        var settings = new LayoutSettings { CharacterSpacing = spacing, SpacingUnit = unit, GlyphScaleX = spacing == 0f ? 1f : 0.85f };
        var catalog = GlyphCatalog.GetCatalog(Font.Default);
        var option = new LineRenderingElementsAssembly.AssembleOption(settings);
        foreach (var units in TextSourceCompilerTests.Lines(markup, settings))
        {
            Assert.True(catalog.CreateGlyphs(Specs(units)));
            var assembled = LineRenderingElementsAssembly.Assemble(units, catalog, option, new TextLayoutRecords());

            // A unit of its own list is never a one-glyph unit, so each goes the general way.
            var general = LineRenderingElementsAssembly.Assemble([.. units.Select(unit => new SplitDenyGlyphSpecs(unit.Groups.ToList()))], catalog, option);
            Assert.Equal(Describe(general), Describe(assembled));
            AssertTakesAsTheWalk(assembled, 0, 0, 0, assembled.Width + widthChange);
        }
    }

    private static void AssertTakesAsTheWalk(LineRenderingElements line, int zone, int element, int skipped, float width)
    {
        var from = new LineRenderingElementsPointer(line, zone, element);
        var walked = new TextLineBuilder(from, skipped);
        var taken = new TextLineBuilder(from, skipped);
        var walkTookAll = Walk(walked, width);
        Assert.Equal(walkTookAll, taken.TryTakeRemainingZones(width));
        Assert.Equal(State(walkTookAll ? walked : new TextLineBuilder(from, skipped)), State(taken));

        // Stepping back reads the measures the take left, as it reads the walk's.
        if (walkTookAll)
        {
            Assert.Equal(walked.MovePreviousSplitDenyZone(), taken.MovePreviousSplitDenyZone());
            Assert.Equal(State(walked), State(taken));
        }
    }

    // The first loop of a line break: zone by zone while the line fits; true when it ran out of zones.
    private static bool Walk(TextLineBuilder builder, float width)
    {
        while (builder.Width <= width)
        {
            if (!builder.MoveNextSplitDenyZone())
            {
                return true;
            }
        }

        return false;
    }

    private static string State(TextLineBuilder builder) =>
        $"{builder.To.ZoneIndex}.{builder.To.ElementIndex} n{builder.MainRenderingElementsCount} w{builder.Width:R} "
        + string.Join(',', builder.Result.PlacedGlyphs.Select(placement => $"{placement.Glyph.GetVisibleCharacter()}{placement.Index}@{placement.X:R}/{placement.Y:R}"));

    private static string Describe(LineRenderingElements line) => string.Join(" | ", line.Zones.Select(zone =>
        zone.GetType().Name + ":" + string.Join(',', Enumerable.Range(0, zone.ElementsCount).Select(i => zone.ElementAt(i) switch
        {
            MainRenderingFontElement font => $"{font.Glyph.Character}#{font.GlyphIndex} {font.CharacterSpacingRight:R}/{font.RubySpacingLeft:R}/{font.RubySpacingRight:R}"
                + $" {font.OffsetX},{font.OffsetY} [{Widths(font)}] subs " + string.Join(';', font.Subs(MainRenderingElementPosition.LineMiddle)
                    .Select(sub => $"{sub.Glyph.Character}@{sub.OffsetX:R}/{sub.OffsetY:R}")),
            var other => $"{other.GetType().Name}#{other.GlyphIndex} [{Widths(other)}]",
        }))));

    private static string Widths(MainRenderingElement element) =>
        string.Join('/', Enum.GetValues<MainRenderingElementPosition>().Select(position => element.Width(position).ToString("R", System.Globalization.CultureInfo.InvariantCulture)));

    private static List<FontGlyphSpec> Specs(List<SplitDenyGlyphSpecs> units) =>
        [.. units.SelectMany(unit => unit.Groups.ToList()).SelectMany(group => group.Rubies.Concat(group.Mains.ToList().Select(main => (FontGlyphSpec)main.GlyphSpec)))];
}
