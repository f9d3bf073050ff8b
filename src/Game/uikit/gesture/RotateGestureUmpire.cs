using Engine.Events;
using Sulvex.Delegatable;
using Sulvex.Gesture;
using Sulvex.UIControl;

namespace Sulvex.Components;

/// <summary>Two pointers turning around each other; reports every frame in which the direction between them changed.</summary>
public class RotateGestureUmpire : DualPointerGestureUmpire<RotateGestureType, RotateGestureEventData, RotateGestureEventHandler>
{
    /// <inheritdoc/>
    public override bool AddEvent(RotateGestureType type, EventDelegate<RotateGestureEventData>.Callback callback) =>
        AddTypedEvent(type, new RotateGestureDelegate(callback));

    /// <inheritdoc/>
    public override void OnPress(PointerEventData pressedPointer, IReadOnlySet<PointerEventData> pressedPointers)
    {
        if (!TakePress(pressedPointer, pressedPointers))
        {
            return;
        }

        Data.AngleDelta = 0f;
    }

    /// <inheritdoc/>
    public override void OnUpdate(IReadOnlySet<PointerEventData> pressedPointers)
    {
        var previous = Data.Direction;
        if (!FollowPointers(pressedPointers) || Data.Direction == previous)
        {
            return;
        }

        var current = Data.Direction;

        Data.AngleDelta = VectorAngleUtils.GetAngle(previous, current);
        Dispatch(RotateGestureType.Rotate);
        Dispatch(Data.AngleDelta > 0f ? RotateGestureType.RotateCounterclockwise : RotateGestureType.RotateClockwise);
    }

    /// <inheritdoc/>
    public override void OnRelease(PointerEventData releasedPointer, IReadOnlySet<PointerEventData> pressedPointers) => ValidateRelease(releasedPointer);

    protected override RotateGestureEventHandler CreateHandler(RotateGestureType type) => new(type);

    protected override void Awake() => Data = new RotateGestureEventData();

    /// <summary>A binding that receives the event data.</summary>
    public sealed class RotateGestureDelegate(EventDelegate<RotateGestureEventData>.Callback callback)
        : EventDelegate<RotateGestureEventData>(callback);
}
