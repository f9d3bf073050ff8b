using Sulvex.Components;
using Sulvex.Gesture;

namespace Tolvane.View.EventMap;

/// <summary>Passes the map's one-finger drag on to its listener.</summary>
public sealed class GestureHandler : Engine.Component
{
    public DragGestureUmpire? DragGesture { get; set; }

    public IEventListener? EventListener { get; set; }

    public void Setup(IEventListener eventListener) => EventListener = eventListener;

    /// <summary>A switched-off gesture reports nothing.</summary>
    public void SetGestureActive(bool isActive) => DragGesture?.SceneObject.SetActive(isActive);

    /// <inheritdoc/>
    protected override void Awake()
    {
        DragGesture?.AddEvent(DragGestureType.Drag, data => EventListener?.OnDragUpdate(data));
        DragGesture?.AddEvent(DragGestureType.BeginDrag, data => EventListener?.OnDragActive(data));
        DragGesture?.AddEvent(DragGestureType.EndDrag, data => EventListener?.OnDragDeactivate(data));
    }

    /// <summary>What the drag reports to.</summary>
    public interface IEventListener
    {
        /// <summary>The pointer moved by the data's movement since the previous report.</summary>
        void OnDragUpdate(DragGestureEventData eventData);

        void OnDragActive(DragGestureEventData eventData);

        void OnDragDeactivate(DragGestureEventData eventData);
    }
}
