using System.Numerics;
using Engine.Events;
using Sulvex.Delegatable;
using Sulvex.Gesture;

namespace Sulvex.Components;

/// <summary>Two pointers moving apart or together; reports every frame in which the vector between them changed.</summary>
public class PinchGestureUmpire : DualPointerGestureUmpire<PinchGestureType, PinchGestureEventData, PinchGestureEventHandler>
{
    /// <inheritdoc/>
    public override bool AddEvent(PinchGestureType type, EventDelegate<PinchGestureEventData>.Callback callback) =>
        AddTypedEvent(type, new PinchGestureDelegate(callback));

    /// <inheritdoc/>
    public override void OnPress(PointerEventData pressedPointer, IReadOnlySet<PointerEventData> pressedPointers)
    {
        if (!TakePress(pressedPointer, pressedPointers))
        {
            return;
        }

        Data.DistanceDelta = Vector2.Zero;
    }

    /// <inheritdoc/>
    public override void OnUpdate(IReadOnlySet<PointerEventData> pressedPointers)
    {
        var previous = Data.Distance;
        if (!FollowPointers(pressedPointers) || Data.Distance == previous)
        {
            return;
        }

        var current = Data.Distance;

        Data.DistanceDelta = current - previous;
        Data.DistanceSqrMagnitudeDelta = current.LengthSquared() - previous.LengthSquared();
        Dispatch(PinchGestureType.Pinch);
        Dispatch(current.LengthSquared() > previous.LengthSquared() ? PinchGestureType.PinchOut : PinchGestureType.PinchIn);
    }

    /// <inheritdoc/>
    public override void OnRelease(PointerEventData releasedPointer, IReadOnlySet<PointerEventData> pressedPointers) => ValidateRelease(releasedPointer);

    protected override PinchGestureEventHandler CreateHandler(PinchGestureType type) => new(type);

    protected override void Awake() => Data = new PinchGestureEventData();

    /// <summary>A binding that receives the event data.</summary>
    public sealed class PinchGestureDelegate(EventDelegate<PinchGestureEventData>.Callback callback)
        : EventDelegate<PinchGestureEventData>(callback);
}
