using System.Numerics;
using Engine.Rendering;

namespace Engine.Events;

/// <summary>What the event system knows about one pointer: where it is, what it pressed, hovers and drags.</summary>
/// <remarks>One instance lives for a whole press (for the mouse, as long as it is over the window) and is passed to every handler.</remarks>
public sealed class PointerEventData
{
    /// <summary>Data for the pointer; the event system makes its own, and code that sends events itself makes these.</summary>
    public PointerEventData(int pointerId) => PointerId = pointerId;

    /// <summary>The pointer's id; the mouse is 0.</summary>
    public int PointerId { get; }

    /// <summary>Screen position, pixels from the bottom left.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Mouse-wheel movement of this frame.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The top-most hit under the pointer this frame.</summary>
    public RaycastResult? PointerCurrentRaycast { get; internal set; }

    /// <summary>The top-most hit when the pointer went down.</summary>
    public RaycastResult? PointerPressRaycast { get; internal set; }

    /// <summary>The camera that delivered the press: the pressed hit's camera, none for an overlay canvas.</summary>
    public Camera? PressEventCamera => PointerPressRaycast?.EventCamera;

    /// <summary>The camera of the hit the pointer is over, none for an overlay canvas.</summary>
    public Camera? EnterEventCamera => PointerCurrentRaycast?.EventCamera;

    /// <summary>The object the pointer is over (the hit itself, not its handler).</summary>
    public SceneObject? PointerEnter { get; internal set; }

    /// <summary>The object that took the press, or none.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object pressed before, for counting repeated clicks.</summary>
    public SceneObject? LastPress { get; internal set; }

    /// <summary>The object hit when the pointer went down, whether it handles presses or not.</summary>
    public SceneObject? RawPointerPress { get; internal set; }

    /// <summary>The object that would be (or is being) dragged.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    /// <summary>Every object the pointer is over, the hit and its ancestors.</summary>
    public List<SceneObject> Hovered { get; } = [];

    /// <summary>Whether releasing now would still click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>How many clicks followed each other quickly on the same object.</summary>
    public int ClickCount { get; internal set; }

    /// <summary>Unscaled time of the latest press.</summary>
    public double ClickTime { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Whether a drag waits for the pointer to move past the threshold; a potential-drag handler may turn this off.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>Whether the pointer moved this frame.</summary>
    public bool IsPointerMoving => Delta.LengthSquared() > 0f;

    /// <summary>Whether a handler marked the event as used.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Reset() => Used = false;
}
