namespace Sulvex.Gesture;

public sealed class DragGestureEventHandler(DragGestureType type) : GestureEventHandler<DragGestureType>(type);
