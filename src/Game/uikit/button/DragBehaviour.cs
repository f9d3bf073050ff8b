using Engine;
using Engine.Events;

namespace Sulvex.Components;

/// <summary>Passes the event system's drag notifications of its object on to the input behaviour there (normally a button).</summary>
public class DragBehaviour : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The receiver; when empty on creation, the input behaviour of the same object.</summary>
    public InputBehaviour? Behaviour { get; set; }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => Live?.OnInitializePotentialDrag(eventData);

    public virtual void OnBeginDrag(PointerEventData eventData) => Live?.OnBeginDrag(eventData);

    public virtual void OnDrag(PointerEventData eventData) => Live?.OnDrag(eventData);

    public virtual void OnEndDrag(PointerEventData eventData) => Live?.OnEndDrag(eventData);

    protected override void Awake() => Behaviour ??= GetComponent<InputBehaviour>();

    private InputBehaviour? Live => Behaviour is { IsDestroyed: false } behaviour ? behaviour : null;
}
