namespace Sulvex.Gesture;

public enum PointingGestureType
{
    Press = 0,
    Release = 1,
    LongPress = 2,
    Click = 3,
    DoubleClick = 4,
}
