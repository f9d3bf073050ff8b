namespace Sulvex.Gesture;

public sealed class PinchGestureEventHandler(PinchGestureType type) : GestureEventHandler<PinchGestureType>(type);
