namespace Sulvex.TextView;

/// <summary>A main glyph description with its spacing, margins and character index.</summary>
public sealed class MainGlyphPlacementSpec(IGlyphSpec glyphSpec, int marginLeft, int marginRight, int offsetY, int index, float baseSpacing)
{
    public IGlyphSpec GlyphSpec { get; set; } = glyphSpec;

    public int MarginLeft { get; set; } = marginLeft;

    public int MarginRight { get; set; } = marginRight;

    public int OffsetY { get; set; } = offsetY;

    /// <summary>The character spacing factor of the run's scope.</summary>
    public float BaseSpacing { get; set; } = baseSpacing;

    /// <summary>The count of main glyphs before this one in the whole text.</summary>
    public int Index { get; set; } = index;
}
