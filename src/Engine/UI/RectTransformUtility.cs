using System.Numerics;

namespace Engine.UI;

/// <summary>Conversions between screen points and rectangles.</summary>
/// <remarks>Screen points are pixels, origin bottom left; rectangles under a screen-space canvas have world space equal to screen space.</remarks>
public static class RectTransformUtility
{
    /// <summary>Maps a screen point into the rectangle's local space (pivot at the origin).</summary>
    /// <returns>False when the rectangle's plane cannot be inverted (a zero scale).</returns>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (!Matrix4x4.Invert(rect.LocalToWorldMatrix, out var inverse))
        {
            localPoint = default;
            return false;
        }

        var local = Vector3.Transform(new Vector3(screenPoint, 0f), inverse);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, out var local) && rect.Rect.Contains(local);

    /// <summary>The rectangle's bounding box on the screen.</summary>
    public static Rect ScreenRect(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return CanvasCollector.ScreenBounds(rect.Rect, rect.LocalToWorldMatrix);
    }
}
