namespace Engine.Events;

/// <summary>Told, on the object that took the press, when that pointer goes up.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
