using Engine;
using Engine.UI;

namespace Sulvex.TextView;

/// <summary>Something laid out like a character: a font glyph or an inline image.</summary>
public interface IGlyph
{
    /// <summary>Advance width used for layout, horizontal scale applied.</summary>
    float Width { get; }

    /// <summary>Nominal height: the font size in pixels, or an image's height.</summary>
    float Height { get; }

#pragma warning disable IDE1006 // the box edges keep their established lower-case names
    float xMin { get; }

    float yMin { get; }

    float xMax { get; }

    float yMax { get; }
#pragma warning restore IDE1006

    bool IsWhiteSpaceOrControl { get; }

    /// <summary>The character shown for this glyph in diagnostic text.</summary>
    char GetVisibleCharacter();

    /// <summary>Writes one quad of four vertices, in <paramref name="color"/> unless the glyph has its own.</summary>
    void GetVertices(Span<UIVertex> vertices, float offsetX, float offsetY, Color32 color);
}
