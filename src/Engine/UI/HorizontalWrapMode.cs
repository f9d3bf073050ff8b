namespace Engine.UI;

/// <summary>Whether text breaks lines at the rectangle's width; stored as 0 (wrap) and 1 (overflow).</summary>
public enum HorizontalWrapMode
{
    Wrap = 0,
    Overflow = 1,
}
