using System.Numerics;

namespace Sulvex.Gesture;

public sealed class PointingGestureEventData : GestureEventData
{
    public Vector2 Position { get; set; }
}
