namespace Engine.UI;

/// <summary>One edge of a parent's rectangle.</summary>
public enum RectEdge
{
    Left,
    Right,
    Top,
    Bottom,
}
