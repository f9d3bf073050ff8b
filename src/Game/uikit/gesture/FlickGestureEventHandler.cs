namespace Sulvex.Gesture;

public sealed class FlickGestureEventHandler(FlickGestureType type) : GestureEventHandler<FlickGestureType>(type);
