using Engine;
using Engine.Text;

namespace Sulvex.TextView;

/// <summary>Opens a scope that changes the settings of the runs inside it; an unset setting is inherited.</summary>
public class TextModifier : TextRun
{
    public float? Spacing { get; set; }

    public float? RubyOffset { get; set; }

    public Color? RubyColor { get; set; }

    public float? RubyFontScale { get; set; }

    public FontStyle? RubyFontStyle { get; set; }

    public int? FontSize { get; set; }

    public FontStyle? FontStyle { get; set; }

    public Color? Color { get; set; }

    public override int Length => 0;
}
