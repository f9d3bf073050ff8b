namespace Sulvex.Gesture;

public sealed class RotateGestureEventHandler(RotateGestureType type) : GestureEventHandler<RotateGestureType>(type);
