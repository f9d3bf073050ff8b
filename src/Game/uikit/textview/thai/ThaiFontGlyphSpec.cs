using Engine;
using Engine.Text;
using ThaiUtils.Layout;

namespace Sulvex.TextView;

/// <summary>A Thai glyph with its layout offset scaled from the base size to this size.</summary>
public sealed class ThaiFontGlyphSpec : FontGlyphSpec
{
    public ThaiFontGlyphSpec(char character, Font font, int size, FontStyle style, Color? color, float glyphScaleX, int offsetX, int offsetY)
        : base(character, font, size, style, color, glyphScaleX)
    {
        var scale = size / (float)ThaiLayoutGenerator.BaseLayoutSize;
        OffsetX = (int)MathF.Round(scale * offsetX * glyphScaleX, MidpointRounding.ToEven);
        OffsetY = (int)MathF.Round(scale * offsetY, MidpointRounding.ToEven);
    }

    public int OffsetX { get; }

    public int OffsetY { get; }
}
