/*
 * Gives the text tests layout settings that are fixed at construction; whatever a test leaves out
 * falls back to the default font at size 20 in unscaled white, without character spacing.
 */
using Engine;
using Engine.Text;
using Sulvex.TextView;

namespace Game.Tests.TextView;

internal sealed class LayoutSettings : ITextLayoutSettings
{
    public Font? Font { get; init; } = Engine.Text.Font.Default;

    public int FontSize { get; init; } = 20;

    public float CharacterSpacing { get; init; }

    public SpacingUnit SpacingUnit { get; init; }

    public bool TrimLineTailSpacing { get; init; }

    public Color Color { get; init; } = Color.White;

    public float GlyphScaleX { get; init; } = 1f;

    public TextLineBreakRule LineBreakRule { get; init; }

    public FontStyle DefaultFontStyle { get; init; }
}
