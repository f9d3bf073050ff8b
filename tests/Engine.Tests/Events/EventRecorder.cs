/*
 * Turns pointer callbacks into text, so that tests can assert which object received which event
 * and in what order. Each handler passes a short tag to Write, which puts the object's name in
 * front and appends the entry to Log; recorders given the same list produce one sequence across
 * objects.
 */
using Engine.Events;

namespace Engine.Tests.Events;

/// <summary>Handles every pointer event and writes "object:event" into a shared log.</summary>
internal sealed class EventRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler,
    IPointerExitHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IScrollHandler
{
    /// <summary>
    /// Starts as a list of its own; entries written before a shared list is assigned stay behind in
    /// the old one.
    /// </summary>
    public List<string> Log { get; set; } = [];

    public void OnPointerDown(PointerEventData eventData) => Write("down");

    public void OnPointerUp(PointerEventData eventData) => Write("up");

    public void OnPointerClick(PointerEventData eventData) => Write("click");

    public void OnPointerEnter(PointerEventData eventData) => Write("enter");

    public void OnPointerExit(PointerEventData eventData) => Write("exit");

    public void OnInitializePotentialDrag(PointerEventData eventData) => Write("init-drag");

    public void OnBeginDrag(PointerEventData eventData) => Write("begin-drag");

    public void OnDrag(PointerEventData eventData) => Write("drag");

    public void OnEndDrag(PointerEventData eventData) => Write("end-drag");

    /// <summary>
    /// Names the dragged object too, as in "B:drop&lt;A"; without one the entry ends at the "&lt;".
    /// </summary>
    public void OnDrop(PointerEventData eventData) => Write($"drop<{eventData.PointerDrag?.Name}");

    public void OnScroll(PointerEventData eventData) => Write($"scroll {eventData.ScrollDelta.Y}");

    private void Write(string what) => Log.Add($"{Name}:{what}");
}
