using Engine;
using Engine.Text;

namespace Sulvex.TextView;

/// <summary>One code unit of one font at one size, style, optional colour and horizontal scale.</summary>
/// <remarks>Equality compares the hash computed once and the font: the glyph map is probed for every glyph of every layout.</remarks>
public class FontGlyphSpec : IGlyphSpec, IEquatable<FontGlyphSpec>
{
    private readonly int _hashCode;

    public FontGlyphSpec(char character, Font font, int size, FontStyle style, Color? color, float glyphScaleX)
    {
        Character = character;
        Font = font;
        Size = size;
        Style = style;
        Color = color;
        GlyphScaleX = glyphScaleX;
        unchecked
        {
            var h = character.GetHashCode();
            h = (h * 397) ^ size;
            h = (h * 397) ^ (int)style;
            h = (h * 397) ^ (color is { } c ? c.GetHashCode() : 0);
            h = (h * 397) ^ glyphScaleX.GetHashCode();
            _hashCode = h;
        }
    }

    public char Character { get; }

    public Font Font { get; }

    public int Size { get; }

    public FontStyle Style { get; }

    public Color? Color { get; }

    public float GlyphScaleX { get; }

    // The glyph a catalogue last found for this glyph description, good while that catalogue's generation is unchanged.
    internal GlyphCatalog? HeldBy { get; set; }

    internal int HeldGeneration { get; set; }

    internal Glyph? HeldGlyph { get; set; }

    public bool Equals(FontGlyphSpec? other) => other is not null && other._hashCode == _hashCode && ReferenceEquals(other.Font, Font);

    public override bool Equals(object? obj) => obj is FontGlyphSpec other && Equals(other);

    public override int GetHashCode() => _hashCode;
}
