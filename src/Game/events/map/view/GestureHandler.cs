using System.Numerics;
using Engine.Events;
using Engine.UI;
using Sulvex.Gesture;

namespace Tolvane.View.EventMap;

/// <summary>Passes the map's one-finger drag on to its listener, its movement in the drag area's own units.</summary>
/// <remarks>It sits on the drag area and takes the event system's drag events there; a switched-off area reports nothing.</remarks>
public sealed class GestureHandler : Engine.Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private readonly DragGestureEventData _data = new();

    public IEventListener? EventListener { get; set; }

    public void Setup(IEventListener eventListener) => EventListener = eventListener;

    public void SetGestureActive(bool isActive) => SceneObject.SetActive(isActive);

    /// <inheritdoc/>
    public void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        _data.BeginPosition = _data.Position = Local(eventData.Position - eventData.Delta);
        _data.Movement = Vector2.Zero;
        EventListener?.OnDragActive(_data);
    }

    /// <inheritdoc/>
    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var position = Local(eventData.Position);
        _data.Movement = position - _data.Position;
        _data.Position = position;
        EventListener?.OnDragUpdate(_data);
    }

    /// <inheritdoc/>
    public void OnEndDrag(PointerEventData eventData) => EventListener?.OnDragDeactivate(_data);

    private Vector2 Local(Vector2 screenPoint) =>
        Transform is RectTransform rect && RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, screenPoint, out var local) ? local : screenPoint;

    /// <summary>What the drag reports to.</summary>
    public interface IEventListener
    {
        /// <summary>The pointer moved by the data's movement since the previous report.</summary>
        void OnDragUpdate(DragGestureEventData eventData);

        void OnDragActive(DragGestureEventData eventData);

        void OnDragDeactivate(DragGestureEventData eventData);
    }
}
