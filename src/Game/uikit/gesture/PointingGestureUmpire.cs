using System.Numerics;
using Engine;
using Engine.Events;
using Sulvex.Delegatable;
using Sulvex.Gesture;

namespace Sulvex.Components;

/// <summary>Press, release, long press, click and double click of one pointer.</summary>
/// <remarks>Times are real seconds since start-up; distances are in the units of <see cref="GestureUmpireBehaviour.GetPosition"/>.</remarks>
public class PointingGestureUmpire : SinglePointerGestureUmpire<PointingGestureType, PointingGestureEventData, PointingGestureEventHandler>
{
    public static readonly float DefaultLongPressTime = 0.35f;
    public static readonly float DefaultDoubleClickPermissiveTime = 0.8f;
    public static readonly float DefaultTolerance = 1f;
    public static readonly float DefaultDoubleClickTolerance = 20f;

    // Newest first; between presses they hold at most the last clicked press.
    private readonly List<float> _doubleClickBeginTimes = [];
    private readonly List<Vector2> _doubleClickBeginPositions = [];
    private float _pressBeginTime;
    private bool _elapsedLongPressTime;
    private bool _movedOutOfTolerance;

    public float LongPressTime { get; set; } = DefaultLongPressTime;

    public float DounbleClickPermissiveTime { get; set; } = DefaultDoubleClickPermissiveTime;

    public float Tolerance { get; set; } = DefaultTolerance;

    public float DoubleClickTolerance { get; set; } = DefaultDoubleClickTolerance;

    private static float Now => (float)Time.RealtimeSinceStartup;

    /// <inheritdoc/>
    public override bool AddEvent(PointingGestureType type, EventDelegate<PointingGestureEventData>.Callback callback) =>
        AddTypedEvent(type, new PointingGestureDelegate(callback));

    /// <inheritdoc/>
    public override void OnPress(PointerEventData pressedPointer, IReadOnlySet<PointerEventData> pressedPointers)
    {
        if (!ValidatePress(pressedPointer))
        {
            return;
        }

        SetEventSource(pressedPointer);
        var position = GetPosition(pressedPointer);
        _pressBeginTime = Now;
        _doubleClickBeginTimes.Insert(0, _pressBeginTime);
        _elapsedLongPressTime = false;
        _movedOutOfTolerance = false;
        Data.Position = position;
        _doubleClickBeginPositions.Insert(0, position);
        Dispatch(PointingGestureType.Press);
    }

    /// <inheritdoc/>
    public override void OnUpdate(IReadOnlySet<PointerEventData> pressedPointers)
    {
        if ((_elapsedLongPressTime && _movedOutOfTolerance) || GetCurrentPointer(pressedPointers) is not { } pointer)
        {
            return;
        }

        var inside = IsValidPosition(Data.Position, GetPosition(pointer), Tolerance);
        _movedOutOfTolerance |= !inside;
        if (_elapsedLongPressTime || Now - _pressBeginTime < LongPressTime)
        {
            return;
        }

        if (inside && !_movedOutOfTolerance)
        {
            Dispatch(PointingGestureType.LongPress);
        }

        _elapsedLongPressTime = true;
    }

    /// <inheritdoc/>
    public override void OnRelease(PointerEventData releasedPointer, IReadOnlySet<PointerEventData> pressedPointers)
    {
        if (!ValidateRelease(releasedPointer))
        {
            return;
        }

        var pressPosition = Data.Position;
        var position = GetPosition(releasedPointer);
        Data.Position = position;
        Dispatch(PointingGestureType.Release);
        if (!_movedOutOfTolerance && IsValidPosition(pressPosition, position, Tolerance))
        {
            Dispatch(PointingGestureType.Click);
            if (_doubleClickBeginTimes.Count >= 2
                && Now - _doubleClickBeginTimes[1] <= DounbleClickPermissiveTime
                && IsValidPosition(_doubleClickBeginPositions[1], position, DoubleClickTolerance))
            {
                Dispatch(PointingGestureType.DoubleClick);
                ClearDoubleClick();
            }
        }
        else
        {
            ClearDoubleClick();
        }

        DropOldest(_doubleClickBeginTimes);
        DropOldest(_doubleClickBeginPositions);
    }

    /// <inheritdoc/>
    public override void OnAutoUnlock()
    {
        if (IsEnableUpdate)
        {
            Dispatch(PointingGestureType.Release);
        }

        base.OnAutoUnlock();
        _pressBeginTime = 0f;
        ClearDoubleClick();
        _elapsedLongPressTime = false;
    }

    protected static bool IsValidPosition(Vector2 p1, Vector2 p2, float tolerance) => Vector2.DistanceSquared(p1, p2) <= tolerance * tolerance;

    protected override PointingGestureEventHandler CreateHandler(PointingGestureType type) => new(type);

    protected override void Awake() => Data = new PointingGestureEventData();

    private static void DropOldest<T>(List<T> list)
    {
        if (list.Count >= 2)
        {
            list.RemoveAt(list.Count - 1);
        }
    }

    private void ClearDoubleClick()
    {
        _doubleClickBeginTimes.Clear();
        _doubleClickBeginPositions.Clear();
    }

    /// <summary>A binding that receives the event data.</summary>
    public sealed class PointingGestureDelegate(EventDelegate<PointingGestureEventData>.Callback callback)
        : EventDelegate<PointingGestureEventData>(callback);
}
