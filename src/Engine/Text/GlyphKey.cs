namespace Engine.Text;

/// <summary>One character at one size and style: the unit the atlas stores.</summary>
internal readonly record struct GlyphKey(char Character, int Size, FontStyle Style);
