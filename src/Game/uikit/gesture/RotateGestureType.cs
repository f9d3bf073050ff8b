namespace Sulvex.Gesture;

public enum RotateGestureType
{
    Rotate = 0,
    RotateCounterclockwise = 1,
    RotateClockwise = 2,
}
