using Engine;

namespace Sulvex.UIControl;

/// <summary>Told when the children of a watched transform change and when it is destroyed.</summary>
public interface IHierarchyChangeReceiver : IVorlenEventReceiver
{
    void OnNoticeChildrenChanged(Transform child);

    void OnNoticeDestroy(Transform child);
}
