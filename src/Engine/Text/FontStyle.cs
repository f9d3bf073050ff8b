namespace Engine.Text;

/// <summary>The style characters are drawn in; the values are stored as integers.</summary>
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldAndItalic = 3,
}
