namespace Engine.UI;

/// <summary>A component told when the size of its object's rectangle changed.</summary>
public interface IRectDimensionsListener
{
    /// <summary>Called on the main thread right after the rectangle's size changed, before the change returns.</summary>
    void OnRectDimensionsChanged();
}
