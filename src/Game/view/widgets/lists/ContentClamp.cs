using Engine.UI;
using Sulvex.Collection;

namespace Tolvane.Extends;

/// <summary>The range a vertical list's content may be moved in, so a jump shows no space beyond either end.</summary>
/// <remarks>
/// Jumps are reckoned as how far the content's top lies above the viewport's and written from the content's origin
/// point, so they hold whatever the content's and the viewport's pivots are.
/// </remarks>
public static class ContentClamp
{
    /// <summary>
    /// The content's local y that scrolls its top <paramref name="scrolled"/> above the viewport's top, kept between
    /// showing its head and showing its tail; content no taller than the viewport shows its head.
    /// </summary>
    public static float Vertical(RectTransform content, float viewHeight, float scrolled)
    {
        ArgumentNullException.ThrowIfNull(content);
        var tail = MathF.Max(0f, content.Rect.Height - viewHeight);
        return Start(content) + Math.Clamp(scrolled, 0f, tail);
    }

    /// <summary>How far the content's top lies above the viewport's top when the content stands at local y <paramref name="y"/>.</summary>
    public static float Scrolled(RectTransform content, float y)
    {
        ArgumentNullException.ThrowIfNull(content);
        return y - Start(content);
    }

    private static float Start(RectTransform content) => ScrollAxis.Vertical.ScrollOriginPoint(content).Y;
}
