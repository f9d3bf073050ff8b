using Engine.UI;

namespace Tolvane.Extends;

/// <summary>The range a vertical list's content may be moved in, so a jump shows no space beyond either end.</summary>
public static class ContentClamp
{
    /// <summary>Clamps a local y of the content between the positions that put its head and its tail on the viewport's edges.</summary>
    public static float Vertical(RectTransform content, float viewHeight, float y)
    {
        ArgumentNullException.ThrowIfNull(content);
        var height = content.Rect.Height;
        var pivotY = content.Pivot.Y;
        var head = (height * (1f - pivotY)) - (viewHeight * (1f - pivotY));
        var tail = (height * pivotY) - (viewHeight * pivotY);
        return Math.Clamp(y, MathF.Min(head, tail), MathF.Max(head, tail));
    }
}
