namespace Tolvane.Extends;

public partial class TextStyle
{
    /// <summary>The font sizes; each name is the point size.</summary>
    public enum FontSizeType
    {
        SIZE14 = 0,
        SIZE18 = 1,
        SIZE16 = 2,
        SIZE20 = 3,
        SIZE22 = 4,
        SIZE24 = 5,
        SIZE26 = 6,
        SIZE28 = 7,
        SIZE30 = 8,
        SIZE34 = 9,
        SIZE36 = 10,
        SIZE32 = 11,
        SIZE23 = 12,
        SIZE10 = 13,
        SIZE12 = 14,
    }
}
