using System.Globalization;

namespace Sulvex.TextView;

/// <summary>One glyph placed in a text line; ruby has a negative <see cref="Y"/>.</summary>
public sealed class GlyphPlacement(IGlyph glyph, float x, float y, int index, bool isMainGlyph, IReadOnlyList<GlyphPlacement>? subGlyphPlacements)
{
    public static readonly IReadOnlyList<GlyphPlacement> EmptySubGlyphPlacements = [];

    public IGlyph Glyph { get; set; } = glyph;

    /// <summary>Pen position from the line's left edge.</summary>
    public float X { get; } = x;

    /// <summary>Offset from the baseline, positive downwards.</summary>
    public float Y { get; } = y;

    public int Index { get; } = index;

    public bool IsMainGlyph { get; } = isMainGlyph;

    public IReadOnlyList<GlyphPlacement> SubGlyphPlacements => subGlyphPlacements ?? EmptySubGlyphPlacements;

    public float JustifyShiftOffsetX { get; set; }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "GlyphPlacement(Glyph: {0}, X: {1}, Y: {2}, Index: {3})", Glyph, X, Y, Index);
}
