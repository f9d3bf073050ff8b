using Engine;

namespace Sulvex.NovelKit;

/// <summary>Where the debug box goes, how large it is and which monitors it shows.</summary>
public class AdvDebugStatusViewOrder
{
    public const float DefaultMargin = 10f;
    public const float DefaultWidth = 300f;
    public const float DefaultHeight = 200f;

    public enum ViewPosition
    {
        TopLeft = 0,
        TopRight = 1,
        BottomLeft = 2,
        BottomRight = 3,
    }

    public ViewPosition Position { get; set; } = ViewPosition.TopRight;

    public float Margin { get; set; } = DefaultMargin;

    public float Width { get; set; } = DefaultWidth;

    public float Height { get; set; } = DefaultHeight;

    public bool IsShowFps { get; set; } = true;

    public bool IsShowTimecode { get; set; } = true;

    /// <summary>Makes the default view of this order under the parent.</summary>
    public AdvDebugStatusView Generate(SceneObject parent) => AdvDebugStatusView.CreateDefaultView(parent, this);
}
