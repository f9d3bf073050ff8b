using System.Numerics;
using Engine;
using Engine.Events;
using Sulvex.Delegatable;
using Sulvex.Gesture;
using Sulvex.UIControl;

namespace Sulvex.Components;

/// <summary>A quick stroke: released far enough from the press point soon after the pointer first moved.</summary>
public class FlickGestureUmpire : SinglePointerGestureUmpire<FlickGestureType, FlickGestureEventData, FlickGestureEventHandler>
{
    public static readonly float DefaultInvalidMovement = 1f;
    public static readonly float DefaultInvalidAcceleration = 0.5f;
    public static readonly float DefaultFlickPermissiveTime = 0.3f;
    private static readonly LoopValue<int> VirtualFrameRateInUse = new(LoopScope.Application, 60);

    public static int VirtualFrameRate
    {
        get => VirtualFrameRateInUse.Value;
        set => VirtualFrameRateInUse.Value = value;
    }

    // 0 until the pointer first moved InvalidMovement away from the press point.
    private float _moveBeginTime;

    public float InvalidMovement { get; set; } = DefaultInvalidMovement;

    /// <summary>The least stroke per virtual frame.</summary>
    public float InvalidAcceleration { get; set; } = DefaultInvalidAcceleration;

    public float FlickPermissiveTime { get; set; } = DefaultFlickPermissiveTime;

    /// <inheritdoc/>
    public override bool AddEvent(FlickGestureType type, EventDelegate<FlickGestureEventData>.Callback callback) =>
        AddTypedEvent(type, new FlickGestureDelegate(callback));

    /// <inheritdoc/>
    public override void OnPress(PointerEventData pressedPointer, IReadOnlySet<PointerEventData> pressedPointers)
    {
        if (!ValidatePress(pressedPointer))
        {
            return;
        }

        SetEventSource(pressedPointer);
        _moveBeginTime = 0f;
        Data.BeginPosition = Data.Position = GetPosition(pressedPointer);
        Data.Acceleration = Vector2.Zero;
    }

    /// <inheritdoc/>
    public override void OnUpdate(IReadOnlySet<PointerEventData> pressedPointers)
    {
        if (_moveBeginTime > 0f || GetCurrentPointer(pressedPointers) is not { } pointer)
        {
            return;
        }

        if (Vector2.DistanceSquared(GetPosition(pointer), Data.Position) >= InvalidMovement * InvalidMovement)
        {
            _moveBeginTime = (float)Time.RealtimeSinceStartup;
        }
    }

    /// <inheritdoc/>
    public override void OnRelease(PointerEventData releasedPointer, IReadOnlySet<PointerEventData> pressedPointers)
    {
        if (!ValidateRelease(releasedPointer))
        {
            return;
        }

        var now = (float)Time.RealtimeSinceStartup;
        if (_moveBeginTime == 0f || now - _moveBeginTime > FlickPermissiveTime)
        {
            return;
        }

        Data.Position = GetPosition(releasedPointer);
        Data.Acceleration = (Data.Position - Data.BeginPosition) / VirtualFrameRate;
        if (Data.Acceleration.LengthSquared() < InvalidAcceleration * InvalidAcceleration)
        {
            return;
        }

        Dispatch(FlickGestureType.Flick);

        // The four direction events follow the plain flick event in the order of the directions.
        Dispatch(FlickGestureType.FlickLeft + (int)VectorDirectionUtils.GetDirection(Data.Acceleration));
    }

    protected override FlickGestureEventHandler CreateHandler(FlickGestureType type) => new(type);

    protected override void Awake() => Data = new FlickGestureEventData();

    /// <summary>A binding that receives the event data.</summary>
    public sealed class FlickGestureDelegate(EventDelegate<FlickGestureEventData>.Callback callback)
        : EventDelegate<FlickGestureEventData>(callback);
}
