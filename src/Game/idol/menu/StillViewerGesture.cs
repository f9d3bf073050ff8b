using System.Numerics;
using Engine.Events;

namespace Tolvane.View.Idol;

/// <summary>
/// Tells a tap from a sideways swipe on the still: a drag of 10 pixels or more is a swipe toward where it ended, a
/// shorter one still counts as a tap.
/// </summary>
/// <remarks>Main thread only. Does nothing until <see cref="SetGestureHandler"/> gives it its callbacks.</remarks>
public sealed class StillViewerGesture : ViewBase, IPointerClickHandler, IBeginDragHandler, IInitializePotentialDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The squared distance in screen pixels below which a drag is no swipe (10 pixels).</summary>
    public const float IgnoreDragEventDistanceSqr = 100f;

    private Action? _onClick;
    private Action<bool>? _onSwipe;
    private bool _isStartDrag;
    private Vector2 _dragStartPosition;

    /// <summary>Single clicks only; during a drag only one that stayed near the drag's start.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.ClickCount != 1 || _onClick is null)
        {
            return;
        }

        if (_isStartDrag && Vector2.DistanceSquared(_dragStartPosition, eventData.Position) >= IgnoreDragEventDistanceSqr)
        {
            return;
        }

        _onClick();
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        _isStartDrag = true;
        _dragStartPosition = eventData.Position;
    }

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
    }

    /// <summary>A swipe with true when the pointer ended to the right of where it started.</summary>
    public void OnEndDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!_isStartDrag)
        {
            return;
        }

        _isStartDrag = false;
        if (Vector2.DistanceSquared(_dragStartPosition, eventData.Position) < IgnoreDragEventDistanceSqr)
        {
            return;
        }

        _onSwipe?.Invoke(_dragStartPosition.X < eventData.Position.X);
    }

    public void SetGestureHandler(Action? onClick, Action<bool>? onSwipe)
    {
        _onClick = onClick;
        _onSwipe = onSwipe;
    }
}
