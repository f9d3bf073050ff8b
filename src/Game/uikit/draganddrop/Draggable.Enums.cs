namespace Sulvex.Components;

public partial class Draggable
{
    public enum DragState
    {
        None = 0,
        Standby = 1,
        Dragging = 2,
        Fumble = 3,
    }

    /// <summary>When a released element returns to its starting world position.</summary>
    public enum PositionRestoreType
    {
        None = 0,
        Always = 1,
        FailedDrop = 2,
    }

    /// <summary>The directions in which a drag may begin.</summary>
    public enum BeginDragPermissiveDirection
    {
        All = 0,
        Left = 1,
        Right = 2,
        Up = 3,
        Down = 4,
        Vetical = 5,
        Horizontal = 6,
    }
}
