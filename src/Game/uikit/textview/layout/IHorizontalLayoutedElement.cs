namespace Sulvex.TextView.HorizontalLayout;

/// <summary>A placed glyph or image with its line's offsets; y is up, <see cref="yMin"/> the top edge.</summary>
public interface IHorizontalLayoutedElement
{
    GlyphPlacement GlyphPlacement { get; }

    float OffsetX { get; }

    float OffsetY { get; }

    float TextLineOffsetX { get; set; }

    float TextLineOffsetY { get; set; }

    float JustifyShiftOffsetX { get; set; }

#pragma warning disable IDE1006 // the box edges keep their established lower-case names
    float yMin { get; }

    float yMax { get; }

    float yMinOffsetSpecialAdjusted { get; }

    float yMaxOffsetSpecialAdjusted { get; }
#pragma warning restore IDE1006
}
