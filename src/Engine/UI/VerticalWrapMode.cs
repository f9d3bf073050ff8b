namespace Engine.UI;

/// <summary>Whether lines below the rectangle are dropped; stored as 0 (truncate) and 1 (overflow).</summary>
public enum VerticalWrapMode
{
    Truncate = 0,
    Overflow = 1,
}
