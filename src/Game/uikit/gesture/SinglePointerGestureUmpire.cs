using Engine.Events;
using Sulvex.Gesture;

namespace Sulvex.Components;

/// <summary>An umpire that follows one pointer at a time; further pointers are refused until it is released.</summary>
public abstract class SinglePointerGestureUmpire<T, U, V> : GestureUmpire<T, U, V>
    where T : struct, Enum
    where U : class, IGestureEventData
    where V : GestureEventHandler<T>
{
    private int _currentPointerId = DisablePointeId;

    /// <inheritdoc/>
    public override bool IsEnableUpdate => _currentPointerId != DisablePointeId;

    /// <inheritdoc/>
    public override bool MayUnlock => !IsEnableUpdate;

    /// <inheritdoc/>
    public override void OnAutoUnlock() => _currentPointerId = DisablePointeId;

    protected bool ValidatePress(PointerEventData pointer)
    {
        ArgumentNullException.ThrowIfNull(pointer);
        if (_currentPointerId != DisablePointeId)
        {
            return false;
        }

        _currentPointerId = pointer.PointerId;
        return true;
    }

    protected bool ValidateRelease(PointerEventData pointer)
    {
        ArgumentNullException.ThrowIfNull(pointer);
        if (pointer.PointerId != _currentPointerId)
        {
            return false;
        }

        _currentPointerId = DisablePointeId;
        return true;
    }

    protected PointerEventData? GetCurrentPointer(IReadOnlySet<PointerEventData> pointers) => FindPointer(pointers, _currentPointerId);

    internal static PointerEventData? FindPointer(IReadOnlySet<PointerEventData> pointers, int pointerId)
    {
        ArgumentNullException.ThrowIfNull(pointers);
        foreach (var pointer in pointers)
        {
            if (pointer.PointerId == pointerId)
            {
                return pointer;
            }
        }

        return null;
    }
}
