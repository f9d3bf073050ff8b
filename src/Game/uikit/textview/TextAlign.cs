namespace Sulvex.TextView;

/// <summary>Horizontal alignment of a text view.</summary>
public enum TextAlign
{
    Left = 0,
    Center = 1,
    Right = 2,

    /// <summary>Every line but the last of the text is stretched to the full width.</summary>
    Justify = 3,

    /// <summary>Every line is stretched, the last one included.</summary>
    JustifyAll = 4,
}
