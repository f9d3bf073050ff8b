namespace Sulvex.Components;

/// <summary>A drop target's event record.</summary>
public sealed class DroppableEventData : DragAndDropEventData
{
    /// <summary>An accepted dragged element is over the target.</summary>
    public bool DraggableInRectangle { get; set; }
}
