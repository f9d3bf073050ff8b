/*
 * Tells apart the moments of a press that VirtualPadController dispatches.
 */
namespace Sulvex.VirtualPad;

public enum VirtualPadEventType
{
    OnActivate = 0,
    OnAxisChanged = 1,
    OnUpdate = 2,
    OnDeactivate = 3,
}
