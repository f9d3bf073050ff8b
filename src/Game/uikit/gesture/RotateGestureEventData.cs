using System.Numerics;
using Sulvex.UIControl;

namespace Sulvex.Gesture;

public sealed class RotateGestureEventData : GestureEventData, IDualPointerEventData
{
    public Vector2 PrimaryPosition { get; set; }

    public Vector2 SecondaryPosition { get; set; }

    /// <summary>The turn of the last step in radians, positive counter-clockwise.</summary>
    public float AngleDelta { get; set; }

    public Vector2 Direction => VectorAngleUtils.Normalize(SecondaryPosition - PrimaryPosition);

    public float Angle => VectorAngleUtils.GetAngle(new Vector3(Direction, 0f));

    public float EulerAngle => VectorAngleUtils.ToEuler(Angle);

    public float EulerAngleDelta => VectorAngleUtils.ToEuler(AngleDelta);
}
