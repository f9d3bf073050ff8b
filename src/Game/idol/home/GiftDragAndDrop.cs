using Engine.UI;
using Sulvex.Components;

namespace Tolvane.View.Home;

/// <summary>
/// The drag and drop of a gift box: the draggable box and the droppable area over the idol, their six callbacks turned
/// into events a gift view subscribes to.
/// </summary>
/// <remarks>Main thread only. The drag threshold, the starting direction and the return after a drag are the draggable's own settings.</remarks>
public sealed class GiftDragAndDrop : ViewBase
{
    private EntryPoint? _entryPoint;

    /// <summary>The gift box.</summary>
    public Draggable? DragObject { get; set; }

    /// <summary>The area over the idol that takes the box.</summary>
    public Droppable? DropArea { get; set; }

    /// <summary>The home entry point, when bound.</summary>
    public EntryPoint? EntryPoint => _entryPoint;

    /// <summary>The rectangle within which the box is dragged.</summary>
    public RectTransform? DragArea
    {
        get => DragObject?.DragArea;
        set => DragObject?.DragArea = value;
    }

    public event Action<DraggableEventData>? OnDragBeginEvent;

    public event Action<DraggableEventData>? OnDragEvent;

    public event Action<DraggableEventData>? OnDragEndEvent;

    public event Action<DroppableEventData>? OnDropEvent;

    public event Action<DroppableEventData>? OnEnterEvent;

    public event Action<DroppableEventData>? OnExitEvent;

    /// <summary>Keeps the home entry point.</summary>
    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint ?? throw new ArgumentNullException(nameof(entryPoint));

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        DragObject?.AddBeginDragEvent(data => OnDragBeginEvent?.Invoke(data));
        DragObject?.AddDragEvent(data => OnDragEvent?.Invoke(data));
        DragObject?.AddEndDragEvent(data => OnDragEndEvent?.Invoke(data));
        DropArea?.AddDropEvent(data => OnDropEvent?.Invoke(data));
        DropArea?.AddEnterEvent(data => OnEnterEvent?.Invoke(data));
        DropArea?.AddExitEvent(data => OnExitEvent?.Invoke(data));
    }
}
