using System.Numerics;

namespace Sulvex.Gesture;

public sealed class PinchGestureEventData : GestureEventData, IDualPointerEventData
{
    public Vector2 PrimaryPosition { get; set; }

    public Vector2 SecondaryPosition { get; set; }

    public Vector2 DistanceDelta { get; set; }

    public float DistanceSqrMagnitudeDelta { get; set; }

    public Vector2 Distance => SecondaryPosition - PrimaryPosition;

    public float DistanceSqrMagnitude => Distance.LengthSquared();

    public float Scalar => Distance.Length();
}
