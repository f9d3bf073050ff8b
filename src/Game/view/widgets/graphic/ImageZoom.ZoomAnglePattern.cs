namespace Tolvane.View.Common;

public partial class ImageZoom
{
    /// <summary>The zoomed picture's turn, left by quarter turns.</summary>
    public enum ZoomAnglePattern
    {
        Default = 0,
        Left90 = 1,
        Left180 = 2,
        Left270 = 3,
        Left360 = 4,
    }
}
