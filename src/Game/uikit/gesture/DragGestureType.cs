namespace Sulvex.Gesture;

public enum DragGestureType
{
    Drag = 0,
    DragLeft = 1,
    DragRight = 2,
    DragUp = 3,
    DragDown = 4,
    BeginDrag = 5,
    EndDrag = 6,
}
