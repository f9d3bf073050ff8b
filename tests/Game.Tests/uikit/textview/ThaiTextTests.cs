/*
 * Checks how Thai text is split into clusters, how mark offsets scale, and where lines may break.
 * The tests go from the converter alone, through the markup parser, to the whole path of compile,
 * glyph creation, assembly and line breaking. Describe turns each converted unit into text, so one
 * string covers code units, offsets and span edges.
 */
using Engine.Text;
using Sulvex.TextView;
using Sulvex.TextView.Markup;
using ThaiUtils;

namespace Game.Tests.TextView;

public sealed class ThaiTextTests
{
    public static TheoryData<string, string> Units => new()
    {
        // One unit per "|": its code units as hex, each with a non-zero offset in brackets; "~" marks a cleared span edge.
        { "\u0E01\u0E34\u0E48", "0E01 0E34 0E48(0,-13)" },
        { "\u0E1B\u0E34", "0E1B 0E34(-7,0)" },
        { "\u0E0D\u0E38", "E001 0E38" },
        { "\u0E0E\u0E38", "0E0E 0E38(0,11)" },
        { "\u0E1B\u0E33", "0E1B 0E4D(-7,0) 0E32" },
        { "\u0E24\u0E32", "0E24 0020 0E45" },
        { "\u0E48\u0E01", "3000 0E48~|~0E01" },
        { "\u0E01\u0E32\u0E19", "0E01 0E32~|~0E19" },
        { "\u0E01\u0E19", "0E01|0E19" },
        { "\u0E01\u0E23\u0E32", "0E01 0E23 0E32" },
        { "\u0E2A\u0E27\u0E31\u0E2A\u0E14\u0E35", "0E2A|0E27 0E31~|~0E2A|0E14 0E35" },
        { "ab\u0E01", "plain 0061 0062|0E01" },
    };

    [Theory]
    [MemberData(nameof(Units))]
    public void ClustersAreLaidOut(string source, string units)
    {
        // Convert leaves its result in the static Texts, so the units must be read right after the
        // call.
        ThaiTextConverter.Convert(source);
        Assert.Equal(units, string.Join('|', ThaiTextConverter.Texts.Select(Describe)));
    }

    [Theory]
    [InlineData(36, 1f, -7, -13)]
    [InlineData(18, 1f, -4, -6)]
    [InlineData(36, 0.5f, -4, -13)]
    public void OffsetsScaleWithTheSize(int size, float scaleX, int x, int y)
    {
        // The offsets are given for size 36 and scale with size, and halves round to even: at size
        // 18, -7 gives -3.5 and so -4, while -13 gives -6.5 and so -6. scaleX narrows only X.
        var spec = new ThaiFontGlyphSpec('\u0E48', Font.Default, size, FontStyle.Normal, null, scaleX, -7, -13);
        Assert.Equal((x, y), (spec.OffsetX, spec.OffsetY));
    }

    [Fact]
    public void ThaiModeReplacesOnlyThaiRuns()
    {
        var runs = new MarkupParser().ParseTextSource("ab<b>\u0E01\u0E32</b>", TextLanguageType.Thai).TextRuns;
        Assert.IsType<TextCharacters>(runs[0]);
        Assert.Equal(2, Assert.IsType<ThaiTextCharacters>(runs[2]).Length);
    }

    [Theory]
    [InlineData(50f)]
    [InlineData(40f)]
    [InlineData(60f)]
    public void LinesBreakBetweenClustersOnly(float width)
    {
        var source = new MarkupParser().ParseTextSource("\u0E2A\u0E27\u0E31\u0E2A\u0E14\u0E35\u0E04\u0E23\u0E31\u0E1A", TextLanguageType.Thai);
        var settings = new LayoutSettings();
        var lines = new TextSourceCompiler(new TextSourceCompilerProperty(settings)).Compile(source);
        var catalog = GlyphCatalog.GetCatalog(Font.Default);
        // Glyphs must exist in the catalog before Assemble looks them up.
        Assert.True(catalog.CreateGlyphs([.. lines[0].SelectMany(unit => unit.Groups.ToList()).SelectMany(group => group.Mains.ToList()).Select(main => (FontGlyphSpec)main.GlyphSpec)]));
        var assembled = LineRenderingElementsAssembly.Assemble(lines[0], catalog, new LineRenderingElementsAssembly.AssembleOption(settings));
        // The ten characters form clusters of 1, 3, 2 and 4, so the running line lengths may end
        // only at 1, 4, 6 or 10.
        Assert.Equal(4, assembled.ZonesCount);
        var text = AutoLineBreakRule.Apply(assembled, width, LineBreakRule.GetLineBreakRule(TextLineBreakRule.Japanese), false, null).Select(LineFixture.Text).ToList();
        var ends = text.Select((_, i) => text.Take(i + 1).Sum(line => line.Length)).ToList();
        // Without a real break the only end would be 10, and the check below would pass without
        // proving anything.
        Assert.True(ends.Count > 1);
        Assert.All(ends, end => Assert.Contains(end, new[] { 1, 4, 6, 10 }));
    }

    /// <summary>
    /// A missing offset list and a zero offset both print no brackets.
    /// </summary>
    private static string Describe(TextUnit unit)
    {
        var parts = unit.Data.Select((c, i) => ((int)c).ToString("X4", System.Globalization.CultureInfo.InvariantCulture)
            + (unit.Offsets?[i] is { } offset && offset != GlyphLayoutOffset.Zero ? $"({offset.X},{offset.Y})" : string.Empty));
        return (unit.IsLayouted ? string.Empty : "plain ") + (unit.IsStartSpan ? string.Empty : "~") + string.Join(' ', parts) + (unit.IsEndSpan ? string.Empty : "~");
    }
}
