/*
 * Spreads the room a line leaves within the width. Apply sets the start of each line and then
 * either clears the glyph shifts or, for the justified alignments, has Split cut the line into
 * units and pushes these apart evenly. Shifts are written on both paths, so values from an earlier
 * alignment do not linger on the glyphs.
 */
using System.Globalization;

namespace Sulvex.TextView;

/// <summary>Gives each text line its horizontal start and, for justified text, each glyph its extra shift.</summary>
public static class HorizontalAlignmentCalculator
{
    public enum GlyphType
    {
        Space = 0,
        AlphaNum = 1,
        Other = 2,
    }

    public static void Apply(IReadOnlyList<TextLine> textLines, TextAlign align, TextJustify justify, float width)
    {
        ArgumentNullException.ThrowIfNull(textLines);
        for (var i = 0; i < textLines.Count; i++)
        {
            var line = textLines[i];
            // A line wider than the width leaves 0, not a negative room, so it starts at the left
            // edge under any alignment. With width 100 and a line of 70, 30 remain: Center starts
            // at 15 and Right at 30.
            var remaining = Math.Max(width - line.LineWidth(), 0f);
            line.LineX = StartX(align, remaining);
            if (IsJustified(align))
            {
                Justify(line, remaining, align == TextAlign.JustifyAll, justify);
            }
            else
            {
                ZeroFill(line);
            }
        }
    }

    /// <summary>Justified lines shift their glyphs apart; the other alignments only move the line's start.</summary>
    public static bool IsJustified(TextAlign align) => align is TextAlign.Justify or TextAlign.JustifyAll;

    /// <summary>The line's start within the width, from the room the line leaves.</summary>
    public static float StartX(TextAlign align, float remaining) => align switch
    {
        TextAlign.Center => remaining * 0.5f,
        TextAlign.Right => remaining,
        _ => 0f,
    };

    /// <summary>
    /// White space is tested first. Only upper case and lower case letters and decimal digits count
    /// as AlphaNum; letters without case, such as kanji, as well as punctuation and glyphs that are
    /// not a Glyph, are Other.
    /// </summary>
    public static GlyphType GetGlyphType(IGlyph glyph) => glyph switch
    {
        { IsWhiteSpaceOrControl: true } => GlyphType.Space,
        Glyph font when char.GetUnicodeCategory(font.Character) is UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.DecimalDigitNumber => GlyphType.AlphaNum,
        _ => GlyphType.Other,
    };

    private static void ZeroFill(TextLine line)
    {
        foreach (var placement in line.PlacedGlyphs)
        {
            placement.JustifyShiftOffsetX = 0f;
        }
    }

    private static void Justify(TextLine line, float remaining, bool isJustifyAll, TextJustify justify)
    {
        // The last line keeps its natural spacing under Justify; only JustifyAll stretches it too.
        if (!isJustifyAll && line.IsLastLine)
        {
            ZeroFill(line);
            return;
        }

        var units = Split(line, justify);
        // A single unit has no gap to widen, and the division below would be by zero.
        if (units.Count <= 1)
        {
            ZeroFill(line);
            return;
        }

        // With 30 remaining and 4 units there are 3 gaps of 10, so the units shift by 0, 10, 20
        // and 30; the first stays at the line's start and the last moves by the whole remaining
        // room.
        var step = remaining / (units.Count - 1);
        for (var k = 0; k < units.Count; k++)
        {
            foreach (var placement in units[k])
            {
                placement.JustifyShiftOffsetX = step * k;
                foreach (var ruby in placement.SubGlyphPlacements)
                {
                    ruby.JustifyShiftOffsetX = step * k;
                }
            }
        }
    }

    // Units of main placements; ruby moves with its base.
    private static List<List<GlyphPlacement>> Split(TextLine line, TextJustify justify)
    {
        var units = new List<List<GlyphPlacement>>();
        List<GlyphPlacement>? current = null;
        // Starts as true so that an alphanumeric glyph after leading spaces joins their unit
        // instead of opening its own, which would widen the indent.
        var afterAlphaNum = true;
        var onlySpaces = true;
        var spaceBefore = false;
        var wordBefore = false;
        foreach (var placement in line.PlacedGlyphs.Where(placement => placement.IsMainGlyph))
        {
            var type = GetGlyphType(placement.Glyph);
            // For "ab cd", InterCharacter gives five units, while InterWord and the default both
            // give "ab " and "cd", the space staying with the word before it. For "ab 漢字",
            // InterWord gives "ab " and "漢字", but the default also parts the two kanji, as each
            // Other glyph opens a unit once something other than a space has come.
            var startsUnit = justify switch
            {
                TextJustify.InterCharacter => true,
                TextJustify.InterWord => type != GlyphType.Space && spaceBefore && wordBefore,
                _ => (type == GlyphType.AlphaNum && !afterAlphaNum) || (type == GlyphType.Other && !onlySpaces),
            };
            if (startsUnit || current is null)
            {
                current = [];
                units.Add(current);
            }

            current.Add(placement);
            if (type == GlyphType.Space)
            {
                spaceBefore = true;
                if (!onlySpaces)
                {
                    // A space ends the run of letters and digits, so the next one opens a unit.
                    afterAlphaNum = false;
                }
            }
            else
            {
                spaceBefore = false;
                wordBefore = true;
                afterAlphaNum = type == GlyphType.AlphaNum;
                onlySpaces = false;
            }
        }

        return units;
    }
}
