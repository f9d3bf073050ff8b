/*
 * Gives one laid-out glyph its final place by adding the offset of its text line, the shift from
 * justification and the placement's own X and Y, all summed at each read so the offsets may be set
 * in any order.
 */
using Engine;
using Engine.UI;

namespace Sulvex.TextView.HorizontalLayout;

/// <summary>A placed font or ruby glyph.</summary>
public sealed class HorizontalLayoutedGlyph(GlyphPlacement glyphPlacement) : IHorizontalLayoutedElement
{
    public GlyphPlacement GlyphPlacement { get; private set; } = glyphPlacement ?? throw new ArgumentNullException(nameof(glyphPlacement));

    public float OffsetX => TextLineOffsetX + JustifyShiftOffsetX;

    public float OffsetY => TextLineOffsetY;

    public float TextLineOffsetX { get; set; }

    public float TextLineOffsetY { get; set; }

    public float JustifyShiftOffsetX { get; set; }

    /// <summary>
    /// With y up the glyph's yMax is its top edge, hence the crossed names.
    /// </summary>
    public float yMin => GlyphPlacement.Glyph.yMax + TextLineOffsetY;

    public float yMax => GlyphPlacement.Glyph.yMin + TextLineOffsetY;

    public float yMinOffsetSpecialAdjusted => yMin;

    public float yMaxOffsetSpecialAdjusted => yMax;

    /// <summary>Holds another placement, its offsets cleared as in a new element, so a relayout reuses its elements.</summary>
    public void Rebind(GlyphPlacement placement)
    {
        // A null throws before anything is assigned, so a failed call leaves the old placement and
        // offsets.
        GlyphPlacement = placement ?? throw new ArgumentNullException(nameof(placement));
        TextLineOffsetX = 0f;
        TextLineOffsetY = 0f;
        JustifyShiftOffsetX = 0f;
    }

    /// <summary>
    /// Placement Y counts downwards, the line offset upwards: -20 for the line, 0 for offsetY and a
    /// Y of 4 give -24.
    /// </summary>
    public void GetVertices(Span<UIVertex> vertices, float offsetY, Color32 color) =>
        GlyphPlacement.Glyph.GetVertices(vertices, OffsetX + GlyphPlacement.X, TextLineOffsetY + offsetY - GlyphPlacement.Y, color);

    public void GetMirrorVertices(Span<UIVertex> vertices, float offsetY, Color32 color, float mirrorOffsetX)
    {
        // For other kinds of glyph the span is left as it came.
        if (GlyphPlacement.Glyph is Glyph glyph)
        {
            glyph.GetMirrorVertices(vertices, OffsetX + GlyphPlacement.X, TextLineOffsetY + offsetY - GlyphPlacement.Y, color, mirrorOffsetX);
        }
    }
}
