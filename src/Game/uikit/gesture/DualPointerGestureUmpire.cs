using Engine.Events;
using Sulvex.Gesture;

namespace Sulvex.Components;

/// <summary>An umpire that follows a primary and a secondary pointer.</summary>
/// <remarks>While the secondary slot is taken every press is refused, even when the primary slot is free again.</remarks>
public abstract class DualPointerGestureUmpire<T, U, V> : GestureUmpire<T, U, V>
    where T : struct, Enum
    where U : class, IDualPointerEventData
    where V : GestureEventHandler<T>
{
    private int _primaryPointerId = DisablePointeId;
    private int _secondaryPointerId = DisablePointeId;

    /// <inheritdoc/>
    public override bool IsEnableUpdate => _primaryPointerId != DisablePointeId && _secondaryPointerId != DisablePointeId;

    /// <inheritdoc/>
    public override bool MayUnlock => _primaryPointerId == DisablePointeId && _secondaryPointerId == DisablePointeId;

    /// <inheritdoc/>
    public override void OnAutoUnlock()
    {
        _primaryPointerId = DisablePointeId;
        _secondaryPointerId = DisablePointeId;
    }

    protected bool ValidatePress(PointerEventData pointer)
    {
        ArgumentNullException.ThrowIfNull(pointer);
        if (_secondaryPointerId != DisablePointeId)
        {
            return false;
        }

        if (_primaryPointerId == DisablePointeId)
        {
            _primaryPointerId = pointer.PointerId;
        }
        else
        {
            _secondaryPointerId = pointer.PointerId;
        }

        return true;
    }

    protected bool ValidateRelease(PointerEventData pointer)
    {
        ArgumentNullException.ThrowIfNull(pointer);
        if (pointer.PointerId == _primaryPointerId)
        {
            _primaryPointerId = DisablePointeId;
            return true;
        }

        if (pointer.PointerId == _secondaryPointerId)
        {
            _secondaryPointerId = DisablePointeId;
            return true;
        }

        return false;
    }

    protected PointerEventData? GetPrimaryPointer(IReadOnlySet<PointerEventData> pointers) =>
        SinglePointerGestureUmpire<T, U, V>.FindPointer(pointers, _primaryPointerId);

    protected PointerEventData? GetSecondaryPointer(IReadOnlySet<PointerEventData> pointers) =>
        SinglePointerGestureUmpire<T, U, V>.FindPointer(pointers, _secondaryPointerId);

    /// <summary>Takes a press when a slot is free: the primary pointer becomes the event source and the pointers' positions go to the data.</summary>
    /// <returns>Whether the press was taken.</returns>
    protected bool TakePress(PointerEventData pressedPointer, IReadOnlySet<PointerEventData> pressedPointers)
    {
        if (!ValidatePress(pressedPointer))
        {
            return false;
        }

        if (GetPrimaryPointer(pressedPointers) is { } primary)
        {
            SetEventSource(primary);
            Data.PrimaryPosition = GetPosition(primary);
        }

        if (GetSecondaryPointer(pressedPointers) is { } secondary)
        {
            Data.SecondaryPosition = GetPosition(secondary);
        }

        return true;
    }

    /// <summary>Moves both pointers' positions in the data to where the pointers are now.</summary>
    /// <returns>False, changing nothing, while either pointer is missing.</returns>
    protected bool FollowPointers(IReadOnlySet<PointerEventData> pressedPointers)
    {
        if (GetPrimaryPointer(pressedPointers) is not { } primary || GetSecondaryPointer(pressedPointers) is not { } secondary)
        {
            return false;
        }

        Data.PrimaryPosition = GetPosition(primary);
        Data.SecondaryPosition = GetPosition(secondary);
        return true;
    }
}
