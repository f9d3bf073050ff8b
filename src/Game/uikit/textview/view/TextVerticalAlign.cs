namespace Sulvex.TextView;

/// <summary>Where the text block stands vertically in the rectangle.</summary>
public enum TextVerticalAlign
{
    Top = 0,
    Center = 1,
    Bottom = 2,
}
