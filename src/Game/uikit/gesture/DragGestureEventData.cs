using System.Numerics;
using Sulvex.UIControl;

namespace Sulvex.Gesture;

public sealed class DragGestureEventData : GestureEventData
{
    public Vector2 BeginPosition { get; set; }

    public Vector2 Position { get; set; }

    /// <summary>The movement of the last frame.</summary>
    public Vector2 Movement { get; set; }

    public Vector2 MovementFromBegin => Position - BeginPosition;

    public float Angle => VectorAngleUtils.GetAngle(MovementFromBegin);

    public float EulerAngle => VectorAngleUtils.ToEuler(Angle);
}
