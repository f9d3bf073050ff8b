namespace Sulvex.TextView;

/// <summary>One main glyph or inline image with its spacing and the ruby paired with it.</summary>
public abstract class MainRenderingElement(int glyphIndex)
{
    /// <summary>The character index over the whole text.</summary>
    public int GlyphIndex { get; private protected set; } = glyphIndex;

    public abstract IGlyph IGlyph { get; }

    public abstract float Width(MainRenderingElementPosition position);
}
