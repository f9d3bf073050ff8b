using System.Numerics;

namespace Sulvex.Gesture;

/// <summary>The event data of a two-pointer gesture: where each of the two pointers is.</summary>
public interface IDualPointerEventData : IGestureEventData
{
    Vector2 PrimaryPosition { get; set; }

    Vector2 SecondaryPosition { get; set; }
}
