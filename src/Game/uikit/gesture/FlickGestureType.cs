namespace Sulvex.Gesture;

public enum FlickGestureType
{
    Flick = 0,
    FlickLeft = 1,
    FlickRight = 2,
    FlickUp = 3,
    FlickDown = 4,
}
