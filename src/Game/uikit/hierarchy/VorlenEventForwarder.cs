using Engine;

namespace Sulvex.UIControl;

/// <summary>Tells its receivers when the children of its object change and when it is destroyed.</summary>
public class VorlenEventForwarder : Component, IChildrenChangedListener
{
    private readonly List<IVorlenEventReceiver> _receivers = [];

    /// <summary>Appends a receiver; one added twice is told twice.</summary>
    public virtual void AddReceiver(IVorlenEventReceiver receiver)
    {
        ArgumentNullException.ThrowIfNull(receiver);
        _receivers.Add(receiver);
    }

    public virtual void OnChildrenChanged()
    {
        foreach (var receiver in _receivers.ToArray())
        {
            (receiver as IHierarchyChangeReceiver)?.OnNoticeChildrenChanged(Transform);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var receiver in _receivers.ToArray())
        {
            (receiver as IHierarchyChangeReceiver)?.OnNoticeDestroy(Transform);
        }
    }
}
