using Engine;
using Engine.Events;

namespace Sulvex.Components;

/// <summary>Tells a picker when a press, a drag or its end happens on the object it sits on; one pointer at a time.</summary>
/// <remarks>A press whose touch disappears without a drag is taken as released in the next after-update pass. Main thread only.</remarks>
public abstract class ScrollSelectViewInputProxyBase : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The pointer id of no press.</summary>
    public const int InvalidPointerId = -999;

    /// <summary>The picker this proxy reports to.</summary>
    public ScrollSelectViewBase? ScrollSelectView { get; private set; }

    public int PressedPointerId { get; private set; } = InvalidPointerId;

    public int PrevPressedPointerId { get; private set; } = InvalidPointerId;

    public bool IsDragging { get; private set; }

    public bool IsValidPointerId => PressedPointerId != InvalidPointerId;

    public virtual void Init(ScrollSelectViewBase view) => ScrollSelectView = view;

    /// <summary>A press that may become a drag: stops a snap, keeps a loop near its origin and takes the pointer.</summary>
    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (IsValidPointerId)
        {
            return;
        }

        ScrollSelectView?.StopAdjustTransition();
        ScrollSelectView?.SlideContent();
        SetNewPointerId(eventData.PointerId);
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.PointerId == PressedPointerId)
        {
            IsDragging = true;
        }
    }

    /// <summary>A drag of a press that was taken for released takes the pointer back.</summary>
    public virtual void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!IsDragging && eventData.PointerId == PrevPressedPointerId)
        {
            IsDragging = true;
            SetNewPointerId(eventData.PointerId);
        }
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.PointerId == PressedPointerId)
        {
            ScrollSelectView?.SlideContent();
            IsDragging = false;
            SetNewPointerId(InvalidPointerId);
        }
    }

    public virtual void Refresh()
    {
        IsDragging = false;
        SetNewPointerId(InvalidPointerId);
    }

    public virtual void SetNewPointerId(int newId)
    {
        PrevPressedPointerId = PressedPointerId;
        PressedPointerId = newId;
    }

    /// <summary>The pressed touch ended without a drag.</summary>
    public virtual void OnPressReleased() => SetNewPointerId(InvalidPointerId);

    protected override void LateUpdate()
    {
        if (IsValidPointerId && !Engine.Input.Input.TryGetPointer(PressedPointerId, out _))
        {
            OnPressReleased();
        }
    }
}
