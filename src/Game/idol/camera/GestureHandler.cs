using Engine;
using Sulvex.Components;
using Sulvex.Gesture;

namespace Tolvane.View.IdolCamera;

/// <summary>Gathers the idol camera's drag, pinch and press over its area and passes each to the listener.</summary>
/// <remarks>
/// Main thread only. The recognisers sit on <see cref="GestureArea"/>, which the template leaves inactive; the handler
/// gives it its detector on waking (a detector needs its press group before it wakes) and then shows it. Positions are
/// screen pixels.
/// </remarks>
public sealed class GestureHandler : ViewBase
{
    private IEventListener? _eventListener;
    private GestureDetector? _detector;
    private bool _isGestureActive;

    /// <summary>Told of each gesture with the recogniser's data.</summary>
    public interface IEventListener
    {
        void OnDragUpdate(DragGestureEventData eventData);

        void OnDragActive(DragGestureEventData eventData);

        void OnDragDeactivate(DragGestureEventData eventData);

        void OnPinchUpdate(PinchGestureEventData eventData);

        void OnPress(PointingGestureEventData eventData);

        void OnRelease(PointingGestureEventData eventData);
    }

    /// <summary>The inactive object holding the hit area and the recognisers.</summary>
    public SceneObject? GestureArea { get; set; }

    public DragGestureUmpire? DragGesture { get; set; }

    public PinchGestureUmpire? PinchGesture { get; set; }

    public PointingGestureUmpire? PointingGesture { get; set; }

    /// <summary>Whether the recognisers report; off until <see cref="SetGestureActive"/>.</summary>
    public bool IsGestureActive => _isGestureActive && _detector is not null;

    public void Setup(IEventListener listener) => _eventListener = listener;

    /// <summary>Switches all three recognisers on or off; asked before the handler wakes, the choice holds from its waking.</summary>
    public void SetGestureActive(bool active)
    {
        _isGestureActive = active;
        _detector?.IsEnable = active;
        GestureUmpireBehaviour?[] umpires = [DragGesture, PinchGesture, PointingGesture];
        foreach (var umpire in umpires)
        {
            umpire?.IsEnable = active;
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        DragGesture?.AddEvent(DragGestureType.Drag, data => _eventListener?.OnDragUpdate(data));
        DragGesture?.AddEvent(DragGestureType.BeginDrag, data => _eventListener?.OnDragActive(data));
        DragGesture?.AddEvent(DragGestureType.EndDrag, data => _eventListener?.OnDragDeactivate(data));
        PinchGesture?.AddEvent(PinchGestureType.Pinch, data => _eventListener?.OnPinchUpdate(data));
        PointingGesture?.AddEvent(PointingGestureType.Press, data => _eventListener?.OnPress(data));
        PointingGesture?.AddEvent(PointingGestureType.Release, data => _eventListener?.OnRelease(data));
        if (GestureArea is not { } area)
        {
            return;
        }

        GestureUmpireBehaviour?[] umpires = [PointingGesture, DragGesture, PinchGesture];
        foreach (var umpire in umpires)
        {
            umpire?.UseScreenPosition = true;
        }

        _detector = GestureDetector.AttachTo(area, umpires);
        SetGestureActive(_isGestureActive);
    }
}
