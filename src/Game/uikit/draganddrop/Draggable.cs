/*
 * Turns the button's drag events into a state machine: Standby until the finger has moved past the
 * threshold, then Dragging if the direction is permitted or Fumble if it is not. While Dragging,
 * the object follows the pointer and the delegate lists are called with one shared event record.
 * In Fumble the events go to the nearest ancestor component that handles drags. A Droppable
 * reports hovering and dropping by calling back into this component, and EndDrag uses the hovered
 * target to decide whether the object returns.
 */
using System.Numerics;
using Engine;
using Engine.Events;
using Engine.UI;
using Sulvex.Delegatable;
using Sulvex.UIControl;
using Direction = Sulvex.UIControl.VectorDirectionUtils.Direction;

namespace Sulvex.Components;

/// <summary>Drags its object with the finger once it has moved far enough in a permitted direction; other drags go to the nearest drag receiver above.</summary>
/// <remarks>Input comes from the drag events of <see cref="Button"/>, so a button that is not clickable never drags.</remarks>
public partial class Draggable : Component
{
    private readonly DelegatableList _onBeginDrag = new();
    private readonly DelegatableList _onDrag = new();
    private readonly DelegatableList _onEndDrag = new();
    /// <summary>
    /// Callbacks get this same instance each time, so one that needs its values after returning
    /// must copy them.
    /// </summary>
    private readonly DraggableEventData _dragEventData = new();
    private DragState _state;
    private Transform? _dragObject;
    private Vector3 _basePosition;
    private SceneObject? _baseParent;
    private int _baseSiblingIndex;
    private Component? _parentDraggableObject;
    private SceneObject? _searchedParent;

    /// <summary>
    /// Read when a gesture starts, so turning it off does not stop a drag already running; a
    /// Droppable, however, ignores the pointer events of a disabled element when it enters.
    /// </summary>
    public bool IsEnable { get; set; } = true;

    /// <summary>The input source on the same object; must be set before creation.</summary>
    public ButtonBase? Button { get; set; }

    /// <summary>The parent of the dragged object during the drag, or none.</summary>
    public RectTransform? DragArea { get; set; }

    public PositionRestoreType RestoreType { get; set; } = PositionRestoreType.FailedDrop;

    /// <summary>Screen units the finger must move from the press position before a drag begins.</summary>
    public float Threshold { get; set; }

    public BeginDragPermissiveDirection PermissiveDirection { get; set; }

    public DelegatableList OnBeginDragDelegates => _onBeginDrag;

    public DelegatableList OnDragDelegates => _onDrag;

    public DelegatableList OnEndDragDelegates => _onEndDrag;

    public bool IsDragging => _state == DragState.Dragging;

    public DragState State => _state;

    public void AddBeginDragEvent(DraggableEventDelegate.Callback callback) => _onBeginDrag.Add(new DraggableEventDelegate(callback));

    public void AddDragEvent(DraggableEventDelegate.Callback callback) => _onDrag.Add(new DraggableEventDelegate(callback));

    public void AddEndDragEvent(DraggableEventDelegate.Callback callback) => _onEndDrag.Add(new DraggableEventDelegate(callback));

    /// <summary>
    /// The target calls this before its own enter callbacks, so they already find it in this
    /// record.
    /// </summary>
    public virtual void OnEnterDroppable(Droppable droppable) => _dragEventData.Droppable = droppable;

    public virtual void OnExitDroppable() => _dragEventData.Droppable = null;

    public virtual void OnSucceedDrop() => _dragEventData.IsSucceedDrop = true;

    /// <summary>
    /// Forwards the event whether or not this component is enabled, because it is not yet known
    /// whether the gesture will end up with the receiver.
    /// </summary>
    protected virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (IsEnable)
        {
            // A world position, taken before any drag moves or reparents the object, so that
            // EndDrag can restore it under either parent.
            _basePosition = Transform.Position;
            _dragEventData.Draggable = this;
            _dragEventData.Droppable = null;
            _dragEventData.EventData = eventData;
        }

        (Receiver as IInitializePotentialDragHandler)?.OnInitializePotentialDrag(eventData);
    }

    protected virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsEnable)
        {
            // Choosing Fumble here sends the rest of the gesture to the receiver, even if IsEnable
            // is turned on before the release.
            _state = DragState.Fumble;
            (Receiver as IBeginDragHandler)?.OnBeginDrag(eventData);
            return;
        }

        _state = DragState.Standby;
        _dragEventData.EventData = eventData;
        // The finger may already be past the threshold at the begin event, so the first test is
        // made at once instead of waiting for OnDrag.
        TryBeginDrag(eventData);
    }

    protected virtual void OnDrag(PointerEventData eventData)
    {
        _dragEventData.EventData = eventData;
        switch (_state)
        {
            case DragState.Fumble:
                (Receiver as IDragHandler)?.OnDrag(eventData);
                break;
            case DragState.Dragging:
                UpdateDrag();
                break;
            case DragState.Standby:
                TryBeginDrag(eventData);
                break;
            default:
                break;
        }
    }

    protected virtual void OnEndDrag(PointerEventData eventData)
    {
        _dragEventData.EventData = eventData;
        // EndDrag leaves the state at None, so a drag handled here is not forwarded by the test
        // below as well.
        if (_state == DragState.Dragging)
        {
            EndDrag();
        }

        if (_state == DragState.Fumble)
        {
            (Receiver as IEndDragHandler)?.OnEndDrag(eventData);
        }
    }

    /// <summary>Begins the drag once the finger has moved past the threshold in a permitted direction; otherwise hands it on.</summary>
    protected virtual void TryBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var movement = eventData.Position - eventData.PressPosition;
        // Squares are compared, which needs no root: with a Threshold of 10, a movement of (6, 8)
        // gives 36 + 64 = 100, which is not below 100, so it passes. A Threshold of 0 lets even a
        // zero movement through, and GetDirection counts that as up by default.
        if (movement.LengthSquared() < Threshold * Threshold)
        {
            return;
        }

        // A movement of (30, -10) is Right, so All, Right and Horizontal start the drag while
        // Vetical hands it on.
        if (Allows(GetDirection(movement)))
        {
            BeginDrag();
            return;
        }

        // The choice holds for the rest of the gesture, since OnDrag does not test the direction
        // again in Fumble. The receiver has not seen a begin event yet and must get it before the
        // drag events that follow.
        _state = DragState.Fumble;
        (Receiver as IBeginDragHandler)?.OnBeginDrag(eventData);
    }

    protected virtual void BeginDrag()
    {
        _state = DragState.Dragging;
        // Switched off so that the dragged element's own area does not keep the pointer from
        // reaching a Droppable beneath it; EndDrag switches it on again.
        SetHitArea(false);
        GetDragObject();
        // Must be recorded before the move to DragArea. Only this object's own place is kept, so a
        // subclass whose GetDragObject supplies another object has to handle that object's parent
        // itself.
        if (_dragObject == Transform)
        {
            _baseParent = SceneObject.Parent;
            _baseSiblingIndex = SceneObject.SiblingIndex;
        }

        if (DragArea is not null && _dragObject is not null)
        {
            _dragObject.SceneObject.SetParent(DragArea.SceneObject);
        }

        // Moved before the callbacks run, so they find the object already at the pointer.
        MoveToPointer();
        if (_onBeginDrag.Count > 0)
        {
            _onBeginDrag.Execute(_dragEventData);
        }
    }

    protected virtual void UpdateDrag()
    {
        MoveToPointer();
        if (_onDrag.Count > 0)
        {
            _onDrag.Execute(_dragEventData);
        }
    }

    protected virtual void EndDrag()
    {
        // Callbacks run first, while the object is still where it was released and the record
        // still holds the target and the drop result.
        if (_onEndDrag.Count > 0)
        {
            _onEndDrag.Execute(_dragEventData);
        }

        if (_dragObject == Transform && DragArea is not null)
        {
            SceneObject.SetParent(_baseParent, _baseSiblingIndex);
        }

        // Set after the parent is restored, so the world position is applied under the original
        // parent. FailedDrop tests the hovered Droppable and not IsSucceedDrop: a release with no
        // target entered sends the object back.
        if (_dragObject is not null && (RestoreType == PositionRestoreType.Always || (RestoreType == PositionRestoreType.FailedDrop && _dragEventData.Droppable is null)))
        {
            _dragObject.Position = _basePosition;
        }

        // The steps above still need the drag object and the Droppable, so both are cleared only
        // now, ready for the next gesture.
        ReleaseDragObject();
        SetHitArea(true);
        _state = DragState.None;
        _dragEventData.Droppable = null;
        _dragEventData.IsSucceedDrop = false;
    }

    protected virtual Direction GetDirection(Vector2 vector) => VectorDirectionUtils.GetDirection(vector);

    /// <summary>Chooses the object that moves; this one by default.</summary>
    protected virtual void GetDragObject() => _dragObject = Transform;

    protected virtual void ReleaseDragObject() => _dragObject = null;

    protected override void Awake()
    {
        if (Button is null)
        {
            throw new InvalidOperationException("A draggable needs its button.");
        }

        // The handlers are virtual, so these subscriptions reach a subclass's overrides.
        Button.AddEvent(InputEventType.OnInitDrag, (ButtonBase.ButtonDelegate.Callback)OnInitializePotentialDrag);
        Button.AddEvent(InputEventType.OnBeginDrag, (ButtonBase.ButtonDelegate.Callback)OnBeginDrag);
        Button.AddEvent(InputEventType.OnDrag, (ButtonBase.ButtonDelegate.Callback)OnDrag);
        Button.AddEvent(InputEventType.OnEndDrag, (ButtonBase.ButtonDelegate.Callback)OnEndDrag);
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Ends the drag as if released outside any target: clearing the Droppable first makes
        // FailedDrop restore the position too. The state is then None, so further drag events of
        // the same gesture do nothing.
        if (paused && IsEnable && _state == DragState.Dragging)
        {
            OnExitDroppable();
            EndDrag();
        }
    }

    private Component? Receiver
    {
        get
        {
            // The receiver is looked up again whenever the parent changed since the last lookup.
            if (_searchedParent != SceneObject.Parent)
            {
                _searchedParent = SceneObject.Parent;
                _parentDraggableObject = FindReceiver(_searchedParent);
            }

            // A destroyed receiver counts as none, and no other is looked for until the parent
            // changes.
            return _parentDraggableObject is { IsDestroyed: false } receiver ? receiver : null;
        }
    }

    private static Component? FindReceiver(SceneObject? from)
    {
        for (var node = from; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                // One of the four interfaces is enough, so the result may handle only some of the
                // events; callers therefore cast with "as" and skip the missing ones.
                if (component is IBeginDragHandler or IDragHandler or IEndDragHandler or IInitializePotentialDragHandler)
                {
                    return component;
                }
            }
        }

        return null;
    }

    private bool Allows(Direction direction) => PermissiveDirection switch
    {
        BeginDragPermissiveDirection.Left => direction == Direction.Left,
        BeginDragPermissiveDirection.Right => direction == Direction.Right,
        BeginDragPermissiveDirection.Up => direction == Direction.Up,
        BeginDragPermissiveDirection.Down => direction == Direction.Down,
        BeginDragPermissiveDirection.Vetical => direction is Direction.Up or Direction.Down,
        BeginDragPermissiveDirection.Horizontal => direction is Direction.Left or Direction.Right,
        _ => true,
    };

    private void MoveToPointer()
    {
        if (_dragObject is not null && _dragEventData.EventData is { } eventData)
        {
            _dragObject.Position = PointerEventDataUtils.GetWorldPoint(eventData);
        }
    }

    private void SetHitArea(bool on)
    {
        if (Button?.RaycastArea is { } area)
        {
            area.RaycastTarget = on;
        }
    }

    /// <summary>The typed adapter of a callable that takes the drag record.</summary>
    public sealed class DraggableEventDelegate(DraggableEventDelegate.Callback callback) : EventDelegate<DraggableEventData>(callback);
}
