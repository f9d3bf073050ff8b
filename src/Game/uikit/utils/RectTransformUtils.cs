using System.Numerics;
using Engine;
using Engine.UI;

namespace Sulvex.UIControl;

/// <summary>Changes a UI rectangle's size, pivot, anchors or position while it keeps its place, and measures its world bounds.</summary>
public static partial class RectTransformUtils
{
    private const float Epsilon = 1e-10f;

    /// <summary>Places the rectangle at a local point (its centre there when <paramref name="adjustPosition"/>); z becomes 0.</summary>
    public static void SetPosition(RectTransform rect, Vector2 position, bool adjustPosition)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (adjustPosition)
        {
            var size = rect.Rect.Size;
            position += (rect.Pivot - new Vector2(0.5f)) * size * new Vector2(rect.LocalScale.X, rect.LocalScale.Y);
        }

        rect.LocalPosition = new Vector3(position, 0f);
    }

    /// <summary>Gives the rectangle a size whatever its anchors (negative parts become 0), keeping its centre when <paramref name="adjustPosition"/>.</summary>
    public static void SetSize(RectTransform rect, Vector2 size, bool adjustPosition)
    {
        ArgumentNullException.ThrowIfNull(rect);
        size = Vector2.Max(size, Vector2.Zero);
        var oldSizeDelta = rect.SizeDelta;
        var newSizeDelta = size - (rect.Rect.Size - oldSizeDelta);
        if (newSizeDelta == oldSizeDelta)
        {
            return;
        }

        rect.SizeDelta = newSizeDelta;
        if (adjustPosition)
        {
            var shift = -(oldSizeDelta - newSizeDelta) * (rect.Pivot - new Vector2(0.5f));
            rect.LocalPosition += new Vector3(shift, 0f);
        }
    }

    /// <summary>Changes the anchors (clamped to a valid span) while the rectangle keeps its size and place in its parent.</summary>
    public static void SetAnchor(RectTransform rect, Vector2 anchorMin, Vector2 anchorMax)
    {
        ArgumentNullException.ThrowIfNull(rect);
        anchorMin.X = Clamp(anchorMin.X, 0f, anchorMax.X);
        anchorMin.Y = Clamp(anchorMin.Y, 0f, anchorMax.Y);
        anchorMax.X = Clamp(anchorMax.X, anchorMin.X, 1f);
        anchorMax.Y = Clamp(anchorMax.Y, anchorMin.Y, 1f);
        if (Equal(anchorMin, rect.AnchorMin) && Equal(anchorMax, rect.AnchorMax))
        {
            return;
        }

        var (oldMin, oldMax, oldSizeDelta) = (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        if (rect.ParentRect is not { } parent)
        {
            return;
        }

        var parentSize = parent.Rect.Size;
        var a = parentSize.X * (oldMin.X - anchorMin.X);
        var b = parentSize.X * (oldMax.X - anchorMax.X);
        var c = parentSize.Y * (oldMin.Y - anchorMin.Y);
        var d = parentSize.Y * (oldMax.Y - anchorMax.Y);
        var p = rect.LocalPosition;
        var sd = rect.SizeDelta;
        var newSizeDelta = new Vector2(sd.X + b - a, sd.Y + d - c);
        rect.SizeDelta = newSizeDelta;
        var pivot = rect.Pivot;
        rect.LocalPosition = new Vector3(
            p.X + ((a + b) * 0.5f) - ((oldSizeDelta.X - newSizeDelta.X) * (pivot.X - 0.5f)),
            p.Y + ((c + d) * 0.5f) - ((oldSizeDelta.Y - newSizeDelta.Y) * (pivot.Y - 0.5f)),
            p.Z);
    }

    /// <summary>Applies an anchor preset; a coordinate the preset keeps stays as it is.</summary>
    public static void SetAnchor(RectTransform rect, AnchorPoint anchorPoint)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var (min, max) = Anchors(anchorPoint, rect.AnchorMin, rect.AnchorMax);
        SetAnchor(rect, min, max);
    }

    /// <summary>Moves the pivot; with <paramref name="adjustPosition"/> the rectangle keeps its place, without it the pivot point does.</summary>
    public static void SetPivot(RectTransform rect, Vector2 pivot, bool adjustPosition)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var oldPivot = rect.Pivot;
        if (Equal(pivot, oldPivot))
        {
            return;
        }

        rect.Pivot = pivot;
        var (x, y, z) = (rect.LocalPosition.X, rect.LocalPosition.Y, rect.LocalPosition.Z);
        var size = rect.Rect.Size;
        if (adjustPosition)
        {
            x += (pivot.X - oldPivot.X) * size.X * rect.LocalScale.X;
            y += (pivot.Y - oldPivot.Y) * size.Y * rect.LocalScale.Y;
            rect.LocalPosition = new Vector3(x, y, z);
        }

        var span = size - rect.SizeDelta;
        rect.LocalPosition = new Vector3(x + ((oldPivot.X - pivot.X) * span.X), y + ((oldPivot.Y - pivot.Y) * span.Y), z);
    }

    /// <summary>The rectangle's world box from its world position, world scale and pivot; rotation is ignored, the box is flat.</summary>
    public static Bounds GetBounds(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var scale = GetWorldScale(rect);
        var size = rect.Rect.Size * new Vector2(scale.X, scale.Y);
        var p = rect.Position;
        var q = rect.Pivot;
        var min = new Vector3(p.X - (size.X * q.X), p.Y - (size.Y * q.Y), p.Z);
        var max = new Vector3(p.X + (size.X * (1f - q.X)), p.Y + (size.Y * (1f - q.Y)), p.Z);
        return Bounds.FromMinMax(min, max);
    }

    /// <summary>The transform's scale in world space (the scale part of its world matrix).</summary>
    public static Vector3 GetWorldScale(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Matrix4x4.Decompose(transform.LocalToWorldMatrix, out var scale, out _, out _) ? scale : transform.LocalScale;
    }

    // The lower bound wins over a smaller upper bound, so the minimum never passes below 0 and the maximum never below the minimum.
    private static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    private static bool Equal(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < Epsilon;
}
