/*
 * Gives an inline image a box from (0, 0) to (Width, Height), so that line layout can treat it
 * like a font glyph. OffsetY is only carried here; neither the box nor the vertices include it.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Sulvex.TextView;

/// <summary>The glyph that stands for an inline image in line layout; the image object draws the picture.</summary>
public sealed class InlineImageGlyph(float width, float height, string? source, string? name, int offsetY) : IGlyph
{
    /// <summary>Shown for an image in diagnostic text.</summary>
    public const char InlineImagePlaceholder = '\u25A1';

    public float Width { get; } = width;

    public float Height { get; } = height;

    public string? Source { get; } = source;

    public string? Name { get; } = name;

    public int OffsetY { get; } = offsetY;

#pragma warning disable IDE1006
    public float xMin => 0f;

    public float yMin => 0f;

    public float xMax => Width;

    public float yMax => Height;
#pragma warning restore IDE1006

    public bool IsWhiteSpaceOrControl => false;

    public char GetVisibleCharacter() => InlineImagePlaceholder;

    public void GetVertices(Span<UIVertex> vertices, float offsetX, float offsetY, Color32 color)
    {
        // The with expressions change only position and colour, so the other vertex fields keep
        // what the caller's span held. The span needs at least four elements. A 20 by 10 image at
        // offsets (5, 3) gives (5, 3), (25, 3), (25, 13), (5, 13).
        vertices[0] = vertices[0] with { Position = new Vector3(offsetX, offsetY, 0f), Color = color };
        vertices[1] = vertices[1] with { Position = new Vector3(Width + offsetX, offsetY, 0f), Color = color };
        vertices[2] = vertices[2] with { Position = new Vector3(Width + offsetX, Height + offsetY, 0f), Color = color };
        vertices[3] = vertices[3] with { Position = new Vector3(offsetX, Height + offsetY, 0f), Color = color };
    }
}
