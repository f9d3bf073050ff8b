namespace Engine.Events;

/// <summary>Told when a pointer goes down on the object (or a child without a handler of its own).</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
