using Engine;
using Engine.Text;

namespace Sulvex.TextView;

/// <summary>The shared specs of one font at one size, style, colour and scale, by character.</summary>
/// <remarks>Made by <see cref="GlyphCatalog.Specs"/>; the Latin range is indexed directly, as a compile asks for every character.</remarks>
public sealed class FontGlyphSpecTable
{
    private const int DirectCount = 256;

    private readonly FontGlyphSpec?[] _direct = new FontGlyphSpec?[DirectCount];
    private readonly Dictionary<char, FontGlyphSpec> _others = [];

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

    /// <summary>The one spec of the character in this style, made on first asking.</summary>
    public FontGlyphSpec Spec(char character)
    {
        if (character < DirectCount)
        {
            return _direct[character] ??= Make(character);
        }

        if (!_others.TryGetValue(character, out var spec))
        {
            spec = Make(character);
            _others.Add(character, spec);
        }

        return spec;
    }

    private FontGlyphSpec Make(char character) => new(character, Font, Size, Style, Color, GlyphScaleX);
}
