using System.Numerics;
using Engine.Events;
using Engine.UI;

namespace Sulvex.UIControl;

/// <summary>A pointer event's screen position on the plane of a UI rectangle.</summary>
public static class PointerEventDataUtils
{
    /// <summary>The world point under the pointer on the plane of the pressed object's rectangle.</summary>
    /// <exception cref="ArgumentException">The event names no pressed object with a rectangle.</exception>
    public static Vector3 GetWorldPoint(PointerEventData eventData) => PressedRect(eventData).TransformPoint(GetLocalPoint(eventData));

    /// <summary>The point under the pointer in the local space of the pressed object's rectangle (depth 0).</summary>
    public static Vector3 GetLocalPoint(PointerEventData eventData) => GetLocalPoint(eventData, PressedRect(eventData));

    /// <summary>The point under the pointer in the local space of <paramref name="target"/> (depth 0).</summary>
    public static Vector3 GetLocalPoint(PointerEventData eventData, RectTransform target)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        RectTransformUtility.ScreenPointToLocalPointInRectangle(target, eventData.Position, out var local);
        return new Vector3(local, 0f);
    }

    private static RectTransform PressedRect(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        return eventData.PointerPress?.Transform as RectTransform
            ?? throw new ArgumentException("The pointer event names no pressed UI object.", nameof(eventData));
    }
}
