/*
 * Places an inline image in its text line and reports two pairs of edges, the displayed ones and
 * adjusted ones that leave out a downward image offset.
 */
namespace Sulvex.TextView.HorizontalLayout;

/// <summary>A placed inline image; an image moved down does not enlarge the text's height.</summary>
public sealed class HorizontalLayoutedImage(GlyphPlacement glyphPlacement) : IHorizontalLayoutedElement
{
    public GlyphPlacement GlyphPlacement { get; } = glyphPlacement ?? throw new ArgumentNullException(nameof(glyphPlacement));

    /// <summary>
    /// The initializer above has already thrown on null; a glyph that is no image counts as offset
    /// 0.
    /// </summary>
    public int ImageOffsetY { get; } = (glyphPlacement.Glyph as InlineImageGlyph)?.OffsetY ?? 0;

    public float OffsetX => TextLineOffsetX + JustifyShiftOffsetX;

    public float OffsetY => TextLineOffsetY;

    public float TextLineOffsetX { get; set; }

    public float TextLineOffsetY { get; set; }

    public float JustifyShiftOffsetX { get; set; }

    public float yMin => GlyphPlacement.Glyph.yMax + TextLineOffsetY - ImageOffsetY;

    public float yMax => GlyphPlacement.Glyph.yMin + TextLineOffsetY - ImageOffsetY;

    public float yMinOffsetSpecialAdjusted => GlyphPlacement.Glyph.yMax + AdjustedOffset;

    public float yMaxOffsetSpecialAdjusted => GlyphPlacement.Glyph.yMin + AdjustedOffset;

    /// <summary>
    /// With a line offset of -20, an image offset of 5 gives -20 here but -25 in yMin, while -5
    /// gives -15 in both.
    /// </summary>
    private float AdjustedOffset => ImageOffsetY <= 0 ? TextLineOffsetY - ImageOffsetY : TextLineOffsetY;
}
