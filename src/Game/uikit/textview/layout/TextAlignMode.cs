namespace Sulvex.TextView;

/// <summary>What vertical alignment measures: the displayed glyph boxes or the font's face metrics.</summary>
public enum TextAlignMode
{
    Placement = 0,
    Font = 1,
}
