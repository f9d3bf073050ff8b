using System.Numerics;

namespace Engine.Text;

/// <summary>The metrics of one character of a font at one size and style, and where it sits in the font's texture.</summary>
/// <remarks>Values are whole pixels; x grows right from the pen position, y grows up from the baseline.</remarks>
public readonly record struct CharacterInfo(
    char Character,
    int Size,
    FontStyle Style,
    int Advance,
    int MinX,
    int MaxX,
    int MinY,
    int MaxY,
    Vector2 UvBottomLeft,
    Vector2 UvTopLeft,
    Vector2 UvTopRight,
    Vector2 UvBottomRight)
{
    /// <summary>The distance from the pen position to the ink's left edge.</summary>
    public int Bearing => MinX;

    public int GlyphWidth => MaxX - MinX;

    public int GlyphHeight => MaxY - MinY;
}
