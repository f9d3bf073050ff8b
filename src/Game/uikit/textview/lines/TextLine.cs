using Engine.Text;

namespace Sulvex.TextView;

/// <summary>One laid-out line: its placed glyphs (each main glyph followed by its ruby) and its place in the view.</summary>
public sealed class TextLine
{
    public GlyphPlacement[] PlacedGlyphs { get; set; } = [];

    /// <summary>Baseline y in the view's rectangle, y up.</summary>
    public float LineY { get; set; }

    public float LineX { get; set; }

    public bool IsLastLine { get; set; }

    /// <summary>The line continues the previous one after an automatic break.</summary>
    public bool IsAutoLineBreak { get; set; }

    /// <summary>Becomes a line as a new one is, for records refilled by a relayout; returns itself.</summary>
    internal TextLine Clear()
    {
        PlacedGlyphs = [];
        LineY = 0f;
        LineX = 0f;
        IsLastLine = false;
        IsAutoLineBreak = false;
        return this;
    }

    // Loops rather than queries: the index bounds are read for every line whenever the visible length moves.
    public int MinIndex()
    {
        var min = PlacedGlyphs.Length == 0 ? -1 : int.MaxValue;
        foreach (var placement in PlacedGlyphs)
        {
            min = Math.Min(min, placement.Index);
        }

        return min;
    }

    public int MaxIndex()
    {
        var max = PlacedGlyphs.Length == 0 ? -1 : int.MinValue;
        foreach (var placement in PlacedGlyphs)
        {
            max = Math.Max(max, placement.Index);
        }

        return max;
    }

    public float LineWidth()
    {
        var width = PlacedGlyphs.Length == 0 ? 0f : float.MinValue;
        foreach (var placement in PlacedGlyphs)
        {
            width = Math.Max(width, placement.X + placement.Glyph.Width);
        }

        return width;
    }

    public float LineHeight()
    {
        var height = PlacedGlyphs.Length == 0 ? 0f : float.MinValue;
        foreach (var placement in PlacedGlyphs)
        {
            height = Math.Max(height, placement.Y + placement.Glyph.Height);
        }

        return height;
    }

    /// <summary>Height above the baseline: the font size, raised by taller glyphs and by ruby up to the visible limit.</summary>
    public float CalculateHeightUpperBaseLine(float fontSize, bool isLineHeightFixed, int visibleLength)
    {
        var height = fontSize;
        if (isLineHeightFixed || PlacedGlyphs.Length == 0)
        {
            return height;
        }

        var limit = VisibleLimit(visibleLength);
        foreach (var placement in PlacedGlyphs)
        {
            if (placement.Index > limit)
            {
                break;
            }

            height = Math.Max(height, placement.Glyph.Height - placement.Y);
        }

        return height;
    }

    /// <summary>Depth below the baseline, as the share of the font's line gap, deepened by glyphs moved down.</summary>
    public float CalculateHeightUnderBaseLine(Font? font, float heightUpperBaseLine, bool isLineHeightFixed, int visibleLength)
    {
        var depth = CalculateHeightUnderBaseLineRate(font) * heightUpperBaseLine;
        if (isLineHeightFixed || PlacedGlyphs.Length == 0)
        {
            return depth;
        }

        var limit = VisibleLimit(visibleLength);
        foreach (var placement in PlacedGlyphs)
        {
            if (placement.Index > limit)
            {
                break;
            }

            depth = Math.Max(depth, placement.Y);
        }

        return depth;
    }

    /// <summary>
    /// The heights above and below the baseline that <see cref="CalculateHeightUpperBaseLine"/> and
    /// <see cref="CalculateHeightUnderBaseLine"/> give, found in one walk of the line.
    /// </summary>
    public (float Upper, float Under) CalculateHeightsAroundBaseLine(Font? font, float fontSize, bool isLineHeightFixed, int visibleLength)
    {
        var rate = CalculateHeightUnderBaseLineRate(font);
        if (isLineHeightFixed || PlacedGlyphs.Length == 0)
        {
            return (fontSize, rate * fontSize);
        }

        // A maximum is the same whatever order it is taken in, so both run in the one walk.
        var limit = VisibleLimit(visibleLength);
        var height = fontSize;
        var depth = float.NegativeInfinity;
        foreach (var placement in PlacedGlyphs)
        {
            if (placement.Index > limit)
            {
                break;
            }

            height = Math.Max(height, placement.Glyph.Height - placement.Y);
            depth = Math.Max(depth, placement.Y);
        }

        return (height, Math.Max(rate * height, depth));
    }

    /// <summary>
    /// <see cref="LineWidth"/> and the height above the baseline <see cref="CalculateHeightsAroundBaseLine"/> gives without
    /// a visible length, in one walk: for a line placed in one pass, whose every placement is shown.
    /// </summary>
    internal (float Width, float Upper) PlainLineMeasures(float fontSize, bool isLineHeightFixed)
    {
        var width = PlacedGlyphs.Length == 0 ? 0f : float.MinValue;
        var height = fontSize;
        foreach (var placement in PlacedGlyphs)
        {
            width = Math.Max(width, placement.X + placement.Glyph.Width);
            height = Math.Max(height, placement.Glyph.Height - placement.Y);
        }

        return (width, isLineHeightFixed ? fontSize : height);
    }

#pragma warning disable CA1822 // part of the line's height measures, beside the other two
    public float CalculateHeightUnderBaseLineRate(Font? font) =>
        font is null ? 0f : (font.LineHeight - font.FontSize) * 0.5f / font.FontSize;
#pragma warning restore CA1822

    public int GetPlacedGlyphCountAtVisibleIndex(int visibleLength)
    {
        if (visibleLength < 0)
        {
            return 0;
        }

        var count = 0;
        while (count < PlacedGlyphs.Length && PlacedGlyphs[count].Index < visibleLength)
        {
            count++;
        }

        return count;
    }

    public void AddGlyphPlacement(GlyphPlacement glyphPlacement)
    {
        ArgumentNullException.ThrowIfNull(glyphPlacement);
        PlacedGlyphs = [.. PlacedGlyphs, glyphPlacement];
    }

    public override string ToString() =>
        "TextLine: \"" + new string([.. PlacedGlyphs.Where(placement => placement.Y >= 0f).Select(placement => placement.Glyph.GetVisibleCharacter())]) + "\"";

    private int VisibleLimit(int visibleLength) => visibleLength == -1 ? MaxIndex() : visibleLength - 1;
}
