namespace Engine;

/// <summary>A component told when its object gains or loses a child.</summary>
public interface IChildrenChangedListener
{
    /// <summary>Called on the main thread right after a child was added, moved away or destroyed.</summary>
    void OnChildrenChanged();
}
