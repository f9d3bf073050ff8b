/*
 * Builds logical lines and glyphs straight from a string, without markup, parser or font catalog,
 * so that tests can work out positions by hand. Line turns the characters into elements grouped in
 * zones that may not be split, and Text goes the other way, reading the characters of a laid-out
 * line back.
 */
using System.Numerics;
using Engine.Text;
using Sulvex.TextView;

namespace Game.Tests.TextView;

/// <summary>Assembled logical lines written as text: every character is 10 wide, "[...]" is one span unit, "□" an image.</summary>
internal static class LineFixture
{
    public const float Advance = 10f;

    public static LineRenderingElements Line(string text, float spacing = 0f, bool trim = false)
    {
        var option = new Option(trim);
        var zones = new List<ISplitDenyZone>();
        List<MainRenderingElement>? span = null;
        var index = 0;
        foreach (var c in text)
        {
            // Brackets yield no element and use up no index: "a[bc]d" gives three zones over four
            // elements numbered 0 to 3. A span must be closed, since its elements reach the line
            // only at ']'.
            switch (c)
            {
                case '[':
                    span = [];
                    continue;
                case ']':
                    zones.Add(new SplitDenyZone(span!));
                    span = null;
                    continue;
            }

            MainRenderingElement element = c == InlineImageGlyph.InlineImagePlaceholder
                ? new MainRenderingImageElement(Advance, Advance, "img", null, spacing, 0f, 0f, 0, 0, 0, null, index++, option)
                : new MainRenderingFontElement(Glyph(c), spacing, 0f, 0f, null, index++, option);
            if (span is null)
            {
                zones.Add(new MinimumSplitDenyZone(element));
            }
            else
            {
                span.Add(element);
            }
        }

        return new LineRenderingElements(zones);
    }

    /// <summary>
    /// The glyph has no font, so it serves for measuring only. A fractional advance is cut to a
    /// whole number.
    /// </summary>
    public static Glyph Glyph(char c, float advance = Advance) =>
        new(new FontGlyphSpec(c, null!, (int)Advance, FontStyle.Normal, null, 1f),
            new CharacterInfo(c, (int)Advance, FontStyle.Normal, (int)advance, 0, (int)advance, -2, (int)Advance, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero));

    /// <summary>
    /// Skips placements that are not main glyphs, leaving just the characters of the line itself.
    /// </summary>
    public static string Text(TextLine line) =>
        new([.. line.PlacedGlyphs.Where(placement => placement.IsMainGlyph).Select(placement => placement.Glyph.GetVisibleCharacter())]);

    private sealed class Option(bool trim) : MainRenderingElementOption
    {
        public bool TrimLineTailSpacing => trim;
    }
}
