using Engine.Events;
using Sulvex.Delegatable;
using Sulvex.Gesture;
using Sulvex.UIControl;

namespace Sulvex.Components;

/// <summary>A release farther than <see cref="InvalidMovement"/> from the press point, in one of four directions; no time limit.</summary>
public class SwipeGestureUmpire : SinglePointerGestureUmpire<SwipeGestureType, SwipeGestureEventData, SwipeGestureEventHandler>
{
    /// <summary>No default: scenes set it.</summary>
    public float InvalidMovement { get; set; }

    /// <inheritdoc/>
    public override bool AddEvent(SwipeGestureType type, EventDelegate<SwipeGestureEventData>.Callback callback) =>
        AddTypedEvent(type, new SwipeGestureDelegate(callback));

    /// <inheritdoc/>
    public override void OnPress(PointerEventData pressedPointer, IReadOnlySet<PointerEventData> pressedPointers)
    {
        if (ValidatePress(pressedPointer))
        {
            SetEventSource(pressedPointer);
            Data.BeginPosition = Data.Position = GetPosition(pressedPointer);
        }
    }

    /// <inheritdoc/>
    public override void OnRelease(PointerEventData releasedPointer, IReadOnlySet<PointerEventData> pressedPointers)
    {
        if (!ValidateRelease(releasedPointer))
        {
            return;
        }

        Data.Position = GetPosition(releasedPointer);
        var movement = Data.MovementFromBegin;
        if (movement.LengthSquared() > InvalidMovement * InvalidMovement)
        {
            Dispatch((SwipeGestureType)(int)VectorDirectionUtils.GetDirection(movement));
        }
    }

    protected override SwipeGestureEventHandler CreateHandler(SwipeGestureType type) => new(type);

    protected override void Awake() => Data = new SwipeGestureEventData();

    /// <summary>A binding that receives the event data.</summary>
    public sealed class SwipeGestureDelegate(EventDelegate<SwipeGestureEventData>.Callback callback)
        : EventDelegate<SwipeGestureEventData>(callback);
}
