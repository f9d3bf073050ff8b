namespace Engine.Events;

/// <summary>Told when a press lands on a draggable object, before any movement; it may turn off the drag threshold.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
