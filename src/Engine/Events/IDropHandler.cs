namespace Engine.Events;

/// <summary>Told when a drag ends over the object (or a child without a handler of its own).</summary>
public interface IDropHandler : IEventSystemHandler
{
    void OnDrop(PointerEventData eventData);
}
