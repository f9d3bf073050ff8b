using Engine;
using Engine.Text;

namespace Sulvex.TextView;

/// <summary>The settings of a text view that compiling and assembling read, at the moment they read them.</summary>
public interface ITextLayoutSettings
{
    Font? Font { get; }

    /// <summary>The size in use, after shrinking.</summary>
    int FontSize { get; }

    float CharacterSpacing { get; }

    SpacingUnit SpacingUnit { get; }

    bool TrimLineTailSpacing { get; }

    /// <summary>The element colour.</summary>
    Color Color { get; }

    /// <summary>The horizontal squeeze scale in use.</summary>
    float GlyphScaleX { get; }

    TextLineBreakRule LineBreakRule { get; }

    FontStyle DefaultFontStyle { get; }
}
