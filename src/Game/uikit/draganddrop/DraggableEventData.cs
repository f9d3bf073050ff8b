namespace Sulvex.Components;

/// <summary>A drag source's event record, reused for all its events.</summary>
public sealed class DraggableEventData : DragAndDropEventData
{
    /// <summary>A target has accepted the drop.</summary>
    public bool IsSucceedDrop { get; set; }
}
