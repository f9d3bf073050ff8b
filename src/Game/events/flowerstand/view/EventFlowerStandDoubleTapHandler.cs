using Sulvex.Components;
using Sulvex.Gesture;

namespace Tolvane.View.EventFlowerStand;

/// <summary>Passes the double taps its gesture umpire recognises on to its listener; without a listener they are dropped.</summary>
/// <remarks>
/// The umpire waits on an inactive hit area; on waking the handler gives that area the detector that feeds the umpire
/// and shows it.
/// </remarks>
public sealed class EventFlowerStandDoubleTapHandler : Engine.Component
{
    public PointingGestureUmpire? PointingGesture { get; set; }

    public IEventListener? EventListener { get; set; }

    public void Setup(IEventListener listener) => EventListener = listener;

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (PointingGesture is not { } umpire)
        {
            return;
        }

        umpire.AddEvent(PointingGestureType.DoubleClick, OnDoubleClick);
        GestureDetector.AttachTo(umpire.SceneObject, umpire);
    }

    private void OnDoubleClick(PointingGestureEventData eventData) => EventListener?.OnDoubleClick(eventData);

    /// <summary>What a double tap reports to.</summary>
    public interface IEventListener
    {
        void OnDoubleClick(PointingGestureEventData eventData);
    }
}
