namespace Sulvex.Gesture;

public enum SwipeGestureType
{
    SwipeLeft = 0,
    SwipeRight = 1,
    SwipeUp = 2,
    SwipeDown = 3,
}
