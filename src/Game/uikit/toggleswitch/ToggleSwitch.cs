using System.Numerics;
using Engine;
using Engine.Events;
using Sulvex.UIControl;

namespace Sulvex.Components;

/// <summary>A toggle drawn as a slide switch: tapped, dragged (the nearer end wins) or flicked (a short drag's direction wins).</summary>
/// <remarks>Without a transition the switch ignores input; setting the state from code still works.</remarks>
public class ToggleSwitch : BasicToggle
{
    /// <summary>Seconds of real time within which a drag counts as a flick.</summary>
    public static readonly float FlickPermissionTime = 0.3f;

    private bool _isDragged;
    private bool _inputPointStatus;
    private Vector3 _beginDragPoint;
    private float _beginDragTime;

    public ToggleSwitchTransitionBase? Transition { get; set; }

    /// <summary>The input source; must be set before creation.</summary>
    public BasicButton? Button { get; set; }

    public virtual bool IsEnable => Transition is not null;

    /// <summary>Whether the knob is being dragged.</summary>
    protected bool IsDragged => _isDragged;

    protected override void OnClick()
    {
        if (IsEnable && !_isDragged)
        {
            base.OnClick();
        }
    }

    protected override void OnUpdateIsOn()
    {
        if (IsEnable)
        {
            Transition!.Switch();
        }
    }

    protected virtual void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!IsEnable)
        {
            return;
        }

        _isDragged = true;
        _inputPointStatus = InputPointToToggleStatus(eventData);
        _beginDragPoint = new Vector3(eventData.Position, 0f);
        _beginDragTime = (float)Time.RealtimeSinceStartup;
    }

    protected virtual void OnDrag(PointerEventData eventData)
    {
        if (!IsEnable)
        {
            return;
        }

        var status = InputPointToToggleStatus(eventData);
        if (status != _inputPointStatus)
        {
            _inputPointStatus = status;
            IsOn = status;
        }
    }

    protected virtual void OnEndDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!IsEnable)
        {
            return;
        }

        _isDragged = false;
        if ((float)Time.RealtimeSinceStartup - _beginDragTime > FlickPermissionTime)
        {
            return;
        }

        var flick = Vector3.Normalize(new Vector3(eventData.Position, 0f) - _beginDragPoint);
        var toward = Vector3.Normalize(Transition!.PositionOn - Transition.PositionOff);

        // A flick that ends where it began has no direction (NaN); it counts as on, like a perpendicular one.
        IsOn = !(Vector3.Dot(flick, toward) < 0f);
    }

    /// <summary>Whether the pointer is nearer the on end than the off end (a tie counts as on).</summary>
    protected virtual bool InputPointToToggleStatus(PointerEventData eventData)
    {
        var p = PointerEventDataUtils.GetWorldPoint(eventData);
        return Vector3.DistanceSquared(p, Transition!.PositionOnWorld) <= Vector3.DistanceSquared(p, Transition.PositionOffWorld);
    }

    protected virtual void RegisterEvents()
    {
        if (Button is null)
        {
            throw new InvalidOperationException("A toggle switch needs its button.");
        }

        Button.AddEvent(InputEventType.OnClick, OnClick);
        Button.AddEvent(InputEventType.OnBeginDrag, (ButtonBase.ButtonDelegate.Callback)OnBeginDrag);
        Button.AddEvent(InputEventType.OnDrag, (ButtonBase.ButtonDelegate.Callback)OnDrag);
        Button.AddEvent(InputEventType.OnEndDrag, (ButtonBase.ButtonDelegate.Callback)OnEndDrag);
    }

    protected override void Awake()
    {
        base.Awake();
        Transition ??= GetComponent<ToggleSwitchTransitionBase>();
        if (Transition is not null)
        {
            Transition.Init(IsOn);
            RegisterEvents();
        }
    }
}
