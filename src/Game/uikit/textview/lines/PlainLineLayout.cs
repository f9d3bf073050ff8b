using System.Diagnostics.CodeAnalysis;

namespace Sulvex.TextView;

/// <summary>Places a run of plain characters that fits its width as one text line, in one pass over its glyphs.</summary>
/// <remarks>
/// Such a run assembles into one glyph per unit, without ruby, margins or offsets, and a fitting one is taken whole; the
/// widths here are <see cref="TextLineBuilder.TryTakeRemainingZones"/>'s and the positions <see cref="TextLineBuilder.Build"/>'s,
/// summed in their order so that the line is theirs to the bit, without the elements, zones and builders they need.
/// </remarks>
internal static class PlainLineLayout
{
    /// <summary>
    /// The line of the characters in the given descriptions' glyphs, each spaced by the factor, and its unbroken width as the
    /// assembled line gives it; false when it does not fit or a glyph is missing.
    /// </summary>
    public static bool TryPlace(string characters, FontGlyphSpecTable specs, float spacing, GlyphCatalog catalog,
        LineRenderingElementsAssembly.AssembleOption option, float width, TextLayoutRecords records, [NotNullWhen(true)] out TextLine? line, out float lineWidth)
    {
        line = null;
        lineWidth = 0f;
        if (characters.Length == 0 || !(0f <= width))
        {
            return false;
        }

        // Placed while measured: a line that does not fit leaves its records unused until the next layout rewinds them.
        var placed = records.TextLine(characters.Length);
        var placements = placed.PlacedGlyphs;
        var widths = new ElementWidths(option, spacing);

        // The take measures each new glyph as the line's tail, then takes it back as a middle one when the next comes;
        // the pen moves by the middle widths.
        var sum = 0f;
        var last = 0f;
        var middle = 0f;
        var x = 0f;
        for (var i = 0; i < characters.Length; i++)
        {
            if (catalog.Get(specs.Spec(characters[i])) is not { } glyph)
            {
                return false;
            }

            if (i > 0)
            {
                sum -= last;
                last = middle;
                sum += last;
                x += middle;
            }

            placements[i] = records.Placement(glyph, x, 0f, i, true, null);
            (middle, last) = widths.Of(glyph);
            sum += last;
            if (!(sum <= width))
            {
                return false;
            }
        }

        // The assembled line's width sums its units' widths from the left, as the pen does, the last one as the tail.
        line = placed;
        lineWidth = x + last;
        return true;
    }

    // A lone glyph's element width inside a line and at its tail, as the assembled element measures it.
    private readonly struct ElementWidths(LineRenderingElementsAssembly.AssembleOption option, float factor)
    {
        private readonly LineRenderingElementsAssembly.SpacingSettings _spacing = new(option);
        private readonly float _factor = factor;
        private readonly bool _trim = option.TrimLineTailSpacing;

        public (float Middle, float Tail) Of(Glyph glyph)
        {
            // The element adds its ruby spacing on both sides, none here, as it measures a glyph with ruby.
            var width = 0f + glyph.Width + 0f;
            var middle = width + _spacing.CharacterSpacing(_factor, glyph.Width);
            return (middle, _trim ? width : middle);
        }
    }
}
