using System.Numerics;
using Sulvex.UIControl;

namespace Sulvex.Gesture;

public sealed class FlickGestureEventData : GestureEventData
{
    public Vector2 BeginPosition { get; set; }

    public Vector2 Position { get; set; }

    /// <summary>The stroke per virtual frame.</summary>
    public Vector2 Acceleration { get; set; }

    public float Angle => VectorAngleUtils.GetAngle(Acceleration);

    public float EulerAngle => VectorAngleUtils.ToEuler(Angle);
}
