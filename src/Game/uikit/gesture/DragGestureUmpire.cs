using System.Numerics;
using Engine.Events;
using Sulvex.Delegatable;
using Sulvex.Gesture;
using Sulvex.UIControl;

namespace Sulvex.Components;

/// <summary>Reports every movement of one pointer, with the direction of each frame's movement.</summary>
public class DragGestureUmpire : SinglePointerGestureUmpire<DragGestureType, DragGestureEventData, DragGestureEventHandler>
{
    private bool _isMoved;

    /// <inheritdoc/>
    public override bool AddEvent(DragGestureType type, EventDelegate<DragGestureEventData>.Callback callback) =>
        AddTypedEvent(type, new DragGestureDelegate(callback));

    /// <inheritdoc/>
    public override void OnPress(PointerEventData pressedPointer, IReadOnlySet<PointerEventData> pressedPointers)
    {
        if (!ValidatePress(pressedPointer))
        {
            return;
        }

        SetEventSource(pressedPointer);
        _isMoved = false;
        Data.BeginPosition = Data.Position = GetPosition(pressedPointer);
        Data.Movement = Vector2.Zero;
    }

    /// <inheritdoc/>
    public override void OnUpdate(IReadOnlySet<PointerEventData> pressedPointers)
    {
        if (GetCurrentPointer(pressedPointers) is not { } pointer)
        {
            return;
        }

        var position = GetPosition(pointer);
        var movement = position - Data.Position;
        if (movement == Vector2.Zero)
        {
            return;
        }

        Data.Position = position;
        Data.Movement = movement;
        var direction = VectorDirectionUtils.GetDirection(movement);
        if (!_isMoved)
        {
            Dispatch(DragGestureType.BeginDrag);
            _isMoved = true;
        }

        Dispatch(DragGestureType.Drag);
        // The four direction events follow the plain drag event in the order of the directions.
        Dispatch(DragGestureType.DragLeft + (int)direction);
    }

    /// <inheritdoc/>
    public override void OnRelease(PointerEventData releasedPointer, IReadOnlySet<PointerEventData> pressedPointers)
    {
        if (ValidateRelease(releasedPointer))
        {
            EndDrag();
        }
    }

    /// <inheritdoc/>
    public override void OnAutoUnlock()
    {
        if (IsEnableUpdate)
        {
            EndDrag();
        }

        base.OnAutoUnlock();
        _isMoved = false;
    }

    protected override DragGestureEventHandler CreateHandler(DragGestureType type) => new(type);

    protected override void Awake() => Data = new DragGestureEventData();

    private void EndDrag()
    {
        if (_isMoved)
        {
            Dispatch(DragGestureType.EndDrag);
        }

        _isMoved = false;
    }

    /// <summary>A binding that receives the event data.</summary>
    public sealed class DragGestureDelegate(EventDelegate<DragGestureEventData>.Callback callback)
        : EventDelegate<DragGestureEventData>(callback);
}
