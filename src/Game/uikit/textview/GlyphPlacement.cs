using System.Globalization;

namespace Sulvex.TextView;

/// <summary>One glyph placed in a text line; ruby has a negative <see cref="Y"/>.</summary>
public sealed class GlyphPlacement
{
    public static readonly IReadOnlyList<GlyphPlacement> EmptySubGlyphPlacements = [];

    private IReadOnlyList<GlyphPlacement>? _subGlyphPlacements;

    public GlyphPlacement(IGlyph glyph, float x, float y, int index, bool isMainGlyph, IReadOnlyList<GlyphPlacement>? subGlyphPlacements) =>
        Refill(glyph, x, y, index, isMainGlyph, subGlyphPlacements);

    public IGlyph Glyph { get; set; } = null!;

    /// <summary>Pen position from the line's left edge.</summary>
    public float X { get; private set; }

    /// <summary>Offset from the baseline, positive downwards.</summary>
    public float Y { get; private set; }

    public int Index { get; private set; }

    public bool IsMainGlyph { get; private set; }

    public IReadOnlyList<GlyphPlacement> SubGlyphPlacements => _subGlyphPlacements ?? EmptySubGlyphPlacements;

    public float JustifyShiftOffsetX { get; set; }

    /// <summary>Becomes the placement the constructor makes of these values, for records refilled by a relayout; returns itself.</summary>
    internal GlyphPlacement Refill(IGlyph glyph, float x, float y, int index, bool isMainGlyph, IReadOnlyList<GlyphPlacement>? subGlyphPlacements)
    {
        Glyph = glyph;
        X = x;
        Y = y;
        Index = index;
        IsMainGlyph = isMainGlyph;
        _subGlyphPlacements = subGlyphPlacements;
        JustifyShiftOffsetX = 0f;
        return this;
    }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "GlyphPlacement(Glyph: {0}, X: {1}, Y: {2}, Index: {3})", Glyph, X, Y, Index);
}
