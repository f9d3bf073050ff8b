using System.Numerics;
using Engine.Events;
using Engine.UI;

namespace Sulvex.Components;

/// <summary>The picker's pointer proxy: a release after a drag snaps or lets a fling run on; a tap selects the cell under it.</summary>
public class ScrollSelectViewInputProxy : ScrollSelectViewInputProxyBase
{
    /// <summary>How far, in screen units, a pointer may move from its press and still tap.</summary>
    public const float DefaultTolerance = 3f;

    private float _tolerance = DefaultTolerance;
    private Vector3 _pressPosition;
    private bool _movedOutOfTolerance;

    public float Tolerance
    {
        get => _tolerance;
        set => _tolerance = value;
    }

    public override void OnInitializePotentialDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (IsValidPointerId)
        {
            return;
        }

        base.OnInitializePotentialDrag(eventData);
        _pressPosition = GetWorldPoint(eventData);
        _movedOutOfTolerance = false;
    }

    public override void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        base.OnDrag(eventData);
        if (eventData.PointerId == PressedPointerId && !_movedOutOfTolerance
            && (eventData.Position - eventData.PressPosition).LengthSquared() > _tolerance * _tolerance)
        {
            _movedOutOfTolerance = true;
        }
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.PointerId != PressedPointerId)
        {
            return;
        }

        base.OnEndDrag(eventData);
        if (_movedOutOfTolerance)
        {
            ScrollSelectView?.AdjustPositionIfNeeded();
        }
        else
        {
            _pressPosition = GetWorldPoint(eventData);
            ScrollSelectView?.ChangeSelectCellOrAdjust(_pressPosition);
        }
    }

    /// <summary>A tap: the press ended without a drag.</summary>
    public override void OnPressReleased()
    {
        base.OnPressReleased();
        ScrollSelectView?.ChangeSelectCellOrAdjust(_pressPosition);
    }

    /// <summary>Whether two points lie within the tolerance of each other.</summary>
    public bool IsValidPosition(Vector3 p1, Vector3 p2) => Vector3.DistanceSquared(p1, p2) <= _tolerance * _tolerance;

    /// <summary>The event's screen position as a world point on the plane of the dragged object's rectangle.</summary>
    protected Vector3 GetWorldPoint(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var rect = eventData.PointerDrag?.GetComponent<RectTransform>() ?? Transform as RectTransform;
        if (rect is null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, eventData.Position, out var local))
        {
            return new Vector3(eventData.Position, 0f);
        }

        return rect.TransformPoint(new Vector3(local, 0f));
    }
}
