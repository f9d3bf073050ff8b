namespace Sulvex.Gesture;

public sealed class SwipeGestureEventHandler(SwipeGestureType type) : GestureEventHandler<SwipeGestureType>(type);
