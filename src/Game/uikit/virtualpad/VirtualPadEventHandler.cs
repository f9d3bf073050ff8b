/*
 * Closes the generic gesture handler over the pad's event types, adding no behaviour.
 */
using Sulvex.Gesture;

namespace Sulvex.VirtualPad;

public sealed class VirtualPadEventHandler(VirtualPadEventType type) : GestureEventHandler<VirtualPadEventType>(type);
