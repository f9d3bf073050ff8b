namespace Engine.Events;

/// <summary>Told when a pointer goes down and up on the same object without starting a drag.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
