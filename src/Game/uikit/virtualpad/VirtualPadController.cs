/*
 * Turns one pressed pointer into a stick state held in the shared Data object. Awake creates Data
 * and binds the receivers, so it has to run before the first press. OnPress checks the place,
 * stores the start point and activates the view; OnUpdate stores the new position and, when it
 * changed, lets Move work out axis and handle; OnRelease or OnAutoUnlock ends the press. Dispatch
 * sends out the state at these stages, with OnAxisChanged ahead of OnUpdate within a frame.
 */
using System.Numerics;
using Engine.Events;
using Engine.UI;
using Sulvex.Delegatable;
using Sulvex.UIControl;
using Sulvex.VirtualPad;

namespace Sulvex.Components;

/// <summary>An on-screen stick: a press inside the view's valid area activates it, the offset from the press point moves the handle and the axis.</summary>
/// <remarks>Every frame while pressed the state goes to the bindings and then, in list order, to the receivers.</remarks>
public class VirtualPadController : SinglePointerGestureUmpire<VirtualPadEventType, VirtualPadData, VirtualPadEventHandler>
{
    public static readonly float DefaultDeadZone = 0.1f;

    private float _deadZone = DefaultDeadZone;

    /// <summary>
    /// Set it before Awake: a null view makes Awake disable the component, and setting a view later
    /// does not enable it again.
    /// </summary>
    public VirtualPadView? View { get; set; }

    /// <summary>The share of the range of motion that gives no axis; kept within 0..1.</summary>
    public float DeadZone
    {
        get => _deadZone;
        set => _deadZone = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// Holds the horizontal parts of handle and axis at 0, yet the sideways distance still counts
    /// towards the strength of the vertical axis, since Move scales by the length of the whole
    /// offset.
    /// </summary>
    public bool FreezeHorizontal { get; set; }

    public bool FreezeVertical { get; set; }

    /// <summary>Given before the component is created.</summary>
    public List<VirtualPadUpdateReceiver?> Receivers { get; } = [];

    public Vector2 Axis => Data.Axis;

    /// <summary>The pad always reports local positions.</summary>
    public override bool UseScreenPosition
    {
        get => false;
        set
        {
        }
    }

    /// <inheritdoc/>
    public override bool AddEvent(VirtualPadEventType type, EventDelegate<VirtualPadData>.Callback callback) =>
        AddTypedEvent(type, new VirtualPadDelegate(callback));

    /// <inheritdoc/>
    public override void OnPress(PointerEventData pressedPointer, IReadOnlySet<PointerEventData> pressedPointers)
    {
        if (View is null || !ValidatePositionOnView(pressedPointer) || !ValidatePress(pressedPointer))
        {
            return;
        }

        SetEventSource(pressedPointer);
        // Equal start and current positions make the offset zero, so Move first runs when the
        // pointer leaves the press point.
        Data.BeginPosition = Data.Position = GetPosition(pressedPointer);
        Data.Axis = Vector2.Zero;
        Data.AxisDelta = Vector2.Zero;
        Data.AngleDelta = 0f;
        View.Activate(GetViewPosition(pressedPointer));
        Dispatch(VirtualPadEventType.OnActivate);
    }

    /// <inheritdoc/>
    public override void OnUpdate(IReadOnlySet<PointerEventData> pressedPointers)
    {
        if (View is null || GetCurrentPointer(pressedPointers) is not { } pointer)
        {
            return;
        }

        // Direction is computed from Position, so the old one has to be read before Position is
        // overwritten; Move needs it for the angle change.
        var before = Data.Direction;
        var previous = Data.Position;
        var position = GetPosition(pointer);
        Data.Position = position;
        // A pointer held still skips Move and keeps its axis, and OnUpdate below still goes out,
        // so receivers that move by the axis carry on.
        if (position != previous)
        {
            Move(View, before);
        }

        Dispatch(VirtualPadEventType.OnUpdate);
    }

    /// <inheritdoc/>
    public override void OnRelease(PointerEventData releasedPointer, IReadOnlySet<PointerEventData> pressedPointers)
    {
        if (ValidateRelease(releasedPointer))
        {
            View?.Diactivate();
            Dispatch(VirtualPadEventType.OnDeactivate);
        }
    }

    /// <inheritdoc/>
    public override void OnAutoUnlock()
    {
        if (IsEnableUpdate)
        {
            // Listeners hear of the end before the view resets, the reverse of OnRelease; the base
            // call comes last, after IsEnableUpdate has been read.
            Dispatch(VirtualPadEventType.OnDeactivate);
            View?.Diactivate();
        }

        base.OnAutoUnlock();
    }

    /// <summary>Whether the pointer lies in the view's valid area (bounds included).</summary>
    protected bool ValidatePositionOnView(PointerEventData pointer)
    {
        ArgumentNullException.ThrowIfNull(pointer);
        if (View is null)
        {
            return false;
        }

        if (GetPressCamera(pointer) is not null)
        {
            return RectTransformUtility.RectangleContainsScreenPoint(View.ValidRect, pointer.Position);
        }

        // Without a press camera the pointer is compared directly with the world box, which relies
        // on both using the same coordinates. A 200 by 100 rectangle at (300, 300) with a centred
        // pivot and scale 1 accepts x 200..400 and y 250..350.
        var bounds = RectTransformUtils.GetBounds(View.ValidRect);
        var p = pointer.Position;
        return p.X >= bounds.Min.X && p.X <= bounds.Max.X && p.Y >= bounds.Min.Y && p.Y <= bounds.Max.Y;
    }

    /// <summary>The pointer in the local coordinates of the view's parent rectangle.</summary>
    protected Vector2 GetViewPosition(PointerEventData pointer)
    {
        ArgumentNullException.ThrowIfNull(pointer);
        // The view's parent is used because VirtualPadDynamicView.Activate assigns the result to
        // LocalPosition; with no parent rectangle the raw pointer position is returned.
        if (View?.SceneObject.Parent?.GetComponent<RectTransform>() is not { } parent)
        {
            return pointer.Position;
        }

        RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, pointer.Position, out var local);
        return local;
    }

    protected override VirtualPadEventHandler CreateHandler(VirtualPadEventType type) => new(type);

    protected override void Awake()
    {
        if (View is null)
        {
            IsEnable = false;
        }

        Data = new VirtualPadData();
        foreach (var receiver in Receivers)
        {
            if (receiver is null)
            {
                continue;
            }

            // The callbacks are bound once here, so receivers added to the list after Awake get no
            // events.
            AddEvent(VirtualPadEventType.OnActivate, receiver.OnActivate);
            AddEvent(VirtualPadEventType.OnAxisChanged, receiver.OnAxisChanged);
            AddEvent(VirtualPadEventType.OnUpdate, receiver.OnUpdate);
            AddEvent(VirtualPadEventType.OnDeactivate, receiver.OnDeactivate);
        }
    }

    private void Move(VirtualPadView view, Vector2 before)
    {
        var offset = Data.Position - Data.BeginPosition;
        var after = Data.Direction;
        var range = view.RangeOfMotion;
        var distance = offset.Length();
        // The dead zone is subtracted, not rescaled: with range 100 and dead zone 0.1, a distance
        // of 50 gives 0.4, and full axis needs 110, while the handle already stops at 100.
        var axisScale = Math.Clamp((distance / range) - _deadZone, 0f, 1f);
        var handleScale = Math.Clamp(distance / range, 0f, 1f);
        var angle = Data.Angle;
        var handle = Vector2.Zero;
        var axis = Vector2.Zero;
        if (!FreezeHorizontal)
        {
            // Angle counts from up and grows to the left, so a push to the right has a sine of -1
            // and the minus sign makes X positive.
            handle.X = -(handleScale * range * MathF.Sin(angle));
            axis.X = after.X * axisScale;
        }

        if (!FreezeVertical)
        {
            handle.Y = handleScale * range * MathF.Cos(angle);
            axis.Y = after.Y * axisScale;
        }

        // The difference must be taken before Axis is overwritten.
        Data.AxisDelta = axis - Data.Axis;
        Data.Axis = axis;
        Data.AngleDelta = VectorAngleUtils.GetAngle(before, after);
        view.UpdateHandle(handle);
        if (Data.AxisDelta != Vector2.Zero)
        {
            Dispatch(VirtualPadEventType.OnAxisChanged);
        }
    }

    /// <summary>A binding that receives the pad's state.</summary>
    public sealed class VirtualPadDelegate(EventDelegate<VirtualPadData>.Callback callback)
        : EventDelegate<VirtualPadData>(callback);
}
