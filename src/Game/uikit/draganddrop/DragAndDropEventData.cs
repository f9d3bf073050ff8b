using Engine.Events;

namespace Sulvex.Components;

/// <summary>What a drag-and-drop event reports: the source, the target and the latest pointer event.</summary>
public abstract class DragAndDropEventData
{
    public Draggable? Draggable { get; set; }

    public Droppable? Droppable { get; set; }

    public PointerEventData? EventData { get; set; }
}
