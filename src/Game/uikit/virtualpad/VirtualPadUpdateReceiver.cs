using Engine;

namespace Sulvex.VirtualPad;

/// <summary>A component driven by a virtual pad's events, after the pad's other bindings.</summary>
public abstract class VirtualPadUpdateReceiver : Component
{
    public virtual void OnActivate(VirtualPadData data)
    {
    }

    public virtual void OnAxisChanged(VirtualPadData data)
    {
    }

    public virtual void OnUpdate(VirtualPadData data)
    {
    }

    public virtual void OnDeactivate(VirtualPadData data)
    {
    }
}
