using Engine;
using Engine.Text;

namespace Sulvex.TextView;

/// <summary>The shared glyph descriptions of one font at one size, style, colour and scale, by character.</summary>
/// <remarks>
/// Made by <see cref="GlyphCatalog.Specs"/>. A compile asks for every character, so the look-up is two array reads: a
/// page of 256 code units, made when one of them is first asked for, then the glyph description within it.
/// </remarks>
public sealed class FontGlyphSpecTable
{
    private const int PageBits = 8;
    private const int PageSize = 1 << PageBits;

    private readonly FontGlyphSpec?[]?[] _pages = new FontGlyphSpec?[]?[(char.MaxValue + 1) >> PageBits];

    internal FontGlyphSpecTable(Font font, int size, FontStyle style, Color? color, float glyphScaleX)
    {
        Font = font;
        Size = size;
        Style = style;
        Color = color;
        GlyphScaleX = glyphScaleX;
    }

    public Font Font { get; }

    public int Size { get; }

    public FontStyle Style { get; }

    public Color? Color { get; }

    public float GlyphScaleX { get; }

    /// <summary>The one glyph description of the character in this style, made on first asking.</summary>
    public FontGlyphSpec Spec(char character)
    {
        var page = _pages[character >> PageBits] ??= new FontGlyphSpec?[PageSize];
        return page[character & (PageSize - 1)] ??= new FontGlyphSpec(character, Font, Size, Style, Color, GlyphScaleX);
    }
}
