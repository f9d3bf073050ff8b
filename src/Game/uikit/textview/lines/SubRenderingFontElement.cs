namespace Sulvex.TextView;

/// <summary>One ruby glyph paired with a main element.</summary>
public sealed class SubRenderingFontElement(Glyph glyph, float width, float offsetX, float offsetY)
{
    public Glyph Glyph { get; } = glyph;

    /// <summary>The ruby glyph's advance plus its share of ruby spacing.</summary>
    public float Width { get; } = width;

    /// <summary>X from the left edge of the main element.</summary>
    public float OffsetX { get; } = offsetX;

    /// <summary>Negative: the height above the baseline.</summary>
    public float OffsetY { get; } = offsetY;
}
