namespace Sulvex.TextView;

/// <summary>What a glyph is wanted as: a font character or an inline image.</summary>
#pragma warning disable CA1040 // a marker shared by the two kinds of glyph description
public interface IGlyphSpec
#pragma warning restore CA1040
{
}
