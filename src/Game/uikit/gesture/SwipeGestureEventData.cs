using System.Numerics;

namespace Sulvex.Gesture;

public sealed class SwipeGestureEventData : GestureEventData
{
    public Vector2 BeginPosition { get; set; }

    public Vector2 Position { get; set; }

    public Vector2 MovementFromBegin => Position - BeginPosition;
}
