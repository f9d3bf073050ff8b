namespace Sulvex.Gesture;

public enum PinchGestureType
{
    Pinch = 0,
    PinchIn = 1,
    PinchOut = 2,
}
