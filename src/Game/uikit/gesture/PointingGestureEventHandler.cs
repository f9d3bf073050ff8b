namespace Sulvex.Gesture;

public sealed class PointingGestureEventHandler(PointingGestureType type) : GestureEventHandler<PointingGestureType>(type);
