using Engine.Events;

namespace Engine.UI;

/// <summary>A UI element that reports clicks: <see cref="Clicked"/> is raised when a pointer clicks it while it is active and enabled.</summary>
/// <remarks>It needs a raycast target (such as an <see cref="Image"/>) on its object or a child to be hit. Main thread.</remarks>
public class Button : Component, IPointerClickHandler
{
    public event Action? Clicked;

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled)
        {
            OnClicked();
        }
    }

    protected virtual void OnClicked() => Clicked?.Invoke();
}
