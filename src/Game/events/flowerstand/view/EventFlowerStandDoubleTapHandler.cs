using Sulvex.Components;
using Sulvex.Gesture;

namespace Tolvane.View.EventFlowerStand;

/// <summary>Passes the double taps its gesture umpire recognises on to its listener; without a listener they are dropped.</summary>
public sealed class EventFlowerStandDoubleTapHandler : Engine.Component
{
    public PointingGestureUmpire? PointingGesture { get; set; }

    public IEventListener? EventListener { get; set; }

    public void Setup(IEventListener listener) => EventListener = listener;

    /// <inheritdoc/>
    protected override void Awake() => PointingGesture?.AddEvent(PointingGestureType.DoubleClick, OnDoubleClick);

    private void OnDoubleClick(PointingGestureEventData eventData) => EventListener?.OnDoubleClick(eventData);

    /// <summary>What a double tap reports to.</summary>
    public interface IEventListener
    {
        void OnDoubleClick(PointingGestureEventData eventData);
    }
}
