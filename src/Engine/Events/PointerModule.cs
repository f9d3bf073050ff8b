namespace Engine.Events;

/// <summary>A pointer processing of its own beside the event system's: its own pointer ids and its own choice of hits.</summary>
/// <remarks>
/// It sends the same events as the event system (down, up, click, enter, exit, drag family, drop) for the frame's
/// pointers, each under its id plus the shift; it neither hovers with a released mouse nor scrolls. Main thread only.
/// </remarks>
public sealed class PointerModule
{
    private readonly EventSystem _eventSystem;
    private readonly PointerProcessor _processor;

    public PointerModule(EventSystem eventSystem, int idShift, Predicate<RaycastResult> acceptsHit)
    {
        ArgumentNullException.ThrowIfNull(eventSystem);
        ArgumentNullException.ThrowIfNull(acceptsHit);
        _eventSystem = eventSystem;
        _processor = new PointerProcessor(eventSystem, idShift, acceptsHit);
    }

    /// <summary>Turns this frame's pointers into events.</summary>
    public void Process() => _processor.Process(_eventSystem.SceneObject.Loop.Input);

    /// <summary>The event data of a pointer, by its shifted id.</summary>
    public bool TryGetPointerEventData(int pointerId, out PointerEventData data) => _processor.TryGet(pointerId, out data!);

    /// <summary>Ends every press and hover.</summary>
    public void ReleaseAll() => _processor.ReleaseAll();
}
