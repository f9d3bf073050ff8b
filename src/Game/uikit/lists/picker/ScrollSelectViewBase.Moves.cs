using System.Numerics;
using Engine;

namespace Sulvex.Components;

public abstract partial class ScrollSelectViewBase
{
    /// <summary>Jumps to the item without animation; nothing while the view's object is inactive.</summary>
    public virtual void JumpByIndex(int index)
    {
        if (SceneObject.ActiveInHierarchy)
        {
            RelayoutByIndex(index);
        }
    }

    /// <summary>Moves to the item over <paramref name="duration"/> seconds the shortest way, selecting every cell passed; 0 or less jumps.</summary>
    public virtual void MoveByIndex(int index, float duration)
    {
        if (!CanMove)
        {
            return;
        }

        if (duration <= 0f)
        {
            JumpByIndex(index);
            return;
        }

        StopAdjustTransition();
        ScrollRect.StopMovement();
        var target = Model.SetMoveToCellIndex(index);
        StartMove(Model.GetNearIndexOffset(target), duration);
    }

    /// <summary>Moves by a number of items over <paramref name="duration"/> seconds; without loop the move stops at an end.</summary>
    public virtual void MoveByOffset(int offset, float duration)
    {
        if (!CanMove)
        {
            return;
        }

        var count = Model.GetValidCellOffset(offset);
        if (count == 0)
        {
            return;
        }

        if (duration <= 0f)
        {
            JumpByIndex(SelectedCellIndex + count);
            return;
        }

        StopAdjustTransition();
        ScrollRect.StopMovement();
        Model.SetMoveToCellIndex(SelectedCellIndex + count);
        StartMove(count, duration);
    }

    /// <summary>Moves a looping picker's content back to its origin while its cells stay where they are on screen.</summary>
    public virtual void SlideContent()
    {
        if (LoopType == ScrollSelectLoopType.None)
        {
            return;
        }

        var origin = ScrollOriginPoint;
        var old = Content.LocalPosition;
        Model.SlideScrollPosition(ScrollPosition);
        Content.LocalPosition = new Vector3(origin, 0f);
        var shift = new Vector3(origin, 0f) - old;
        foreach (var cell in Model.ManagedCells)
        {
            cell.RectTransform.LocalPosition -= shift;
        }

        Transition?.UpdateBasePosition();
    }

    /// <summary>Snaps now unless a fling still carries more than a cell (on a loop, or between the ends).</summary>
    public virtual void AdjustPositionIfNeeded()
    {
        if (!HasItems)
        {
            return;
        }

        var velocity = Velocity;
        if (velocity == 0f)
        {
            return;
        }

        if (MathF.Abs(velocity) * VelocityToAdjustCoefficient > CellSize)
        {
            if (LoopType == ScrollSelectLoopType.Loop)
            {
                return;
            }

            if (SelectedCellIndex > 0 && SelectedCellIndex < VirtualCellCount - 1)
            {
                return;
            }
        }

        AdjustPosition();
    }

    /// <summary>Slides the selected cell back to its place.</summary>
    public virtual void AdjustPosition()
    {
        if (!HasItems)
        {
            return;
        }

        Model.SetMoveToCellIndex(SelectedCellIndex);
        ScrollRect.StopMovement();
        AdjustSelectedCell(new Vector3(Model.SelectedCellPositionDeltaForAdjust, 0f));
    }

    public virtual void StopAdjustTransition()
    {
        Transition?.Stop();
        SetRaycastValid(true);
    }

    /// <summary>A tap: brings the tapped cell to the selected place, or slides an off-place selected cell back.</summary>
    public virtual void ChangeSelectCellOrAdjust(Vector3 worldPoint)
    {
        if (!HasItems)
        {
            return;
        }

        var selected = Model.SelectedCell;
        if (FindCellAt(worldPoint) is { } cell && cell.RectTransform.SceneObject.ActiveInHierarchy)
        {
            var distance = CalculateChangeSelectCellDistance(cell.PositionIndex - (selected?.PositionIndex ?? cell.PositionIndex));
            if (distance.X != 0f || distance.Y != 0f)
            {
                Model.SetMoveToCellIndex(cell.Index);
                AdjustSelectedCell(distance);
            }

            return;
        }

        if (Model.SelectedCellDelta != 0f && selected is not null)
        {
            Model.SetMoveToCellIndex(selected.Index);
            AdjustSelectedCell(new Vector3(Model.SelectedCellPositionDeltaForAdjust, 0f));
        }
    }

    public virtual int GetMoveIndexCount(int index) => Model.GetMoveIndexCount(index);

    public virtual int GetMoveOffsetCount(int offset) => Model.GetMoveOffsetCount(offset);

    /// <summary>Selects the item at once, places every cell and raises deselect, select and adjust-complete.</summary>
    public virtual void RelayoutByIndex(int index)
    {
        StopAdjustTransition();
        ScrollRect.StopMovement();
        if (!HasItems)
        {
            return;
        }

        if (Model.SetSelectedCellIndex(index) is { } previous)
        {
            OnDeselectCell(previous);
        }

        Content.LocalPosition = Model.MoveToSelectedCell();
        Model.UpdateCellIndex(UpdateCellIndexCallback);
        foreach (var cell in Model.ManagedCells)
        {
            UpdateCellTransform(cell);
        }

        if (Model.SelectedCell is { } selected)
        {
            OnSelectCell(selected);
        }

        OnCompleteAdjust();
    }

    /// <summary>Binds a cell to a data index: shows it exactly when the index is an item and raises the update-cell event then.</summary>
    public virtual void UpdateCellIndex(ScrollSelectRectTransform cell, int index)
    {
        ArgumentNullException.ThrowIfNull(cell);
        var valid = index >= 0 && index < VirtualCellCount;
        cell.Index = index;
        var cellObject = cell.RectTransform.SceneObject;
        if (cellObject.ActiveSelf != valid)
        {
            cellObject.SetActive(valid);
        }

        cell.UpdateScrollSelectCellIndex();
        if (valid && OnUpdateCellDelegates.Count > 0)
        {
            OnUpdateCellDelegates.Execute(new object?[] { cellObject, index });
        }
    }

    /// <summary>Raises the select event for an active cell, then snaps unless a drag holds the content.</summary>
    public virtual void OnSelectCell(ScrollSelectRectTransform cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        Raise(_onSelect, cell);
        if (!IsDraggingInputProxy)
        {
            AdjustPositionIfNeeded();
        }
    }

    public virtual void OnDeselectCell(ScrollSelectRectTransform cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        Raise(_onDeselect, cell);
    }

    /// <summary>The transition's completion: raises adjust-complete with the selected cell and lets touches through again.</summary>
    public virtual void OnCompleteAdjust()
    {
        if (_onAdjustComplete.Count > 0)
        {
            _onAdjustComplete.Execute(new object?[] { Model.SelectedCell?.RectTransform.SceneObject, SelectedCellIndex });
        }

        SetRaycastValid(true);
    }

    public virtual void AdjustSelectedCell(Vector3 distance)
    {
        if (Transition is { } transition)
        {
            transition.Adjust(distance);
            ScrollRect.Velocity = Vector2.Zero;
        }
    }

    public virtual void AdjustSelectedCell(Vector3 distance, float duration)
    {
        if (Transition is { } transition)
        {
            transition.Adjust(distance, duration);
            ScrollRect.Velocity = Vector2.Zero;
        }
    }

    /// <summary>On disabling: a move in progress ends at its target; a selected cell off its place returns to it.</summary>
    public virtual void RelayoutMoveToCell()
    {
        if (Transition is { IsWorkingAdjust: true })
        {
            RelayoutByIndex(Model.MoveToCellIndex);
        }
        else if (Model.SelectedCellDelta != 0f)
        {
            RelayoutByIndex(SelectedCellIndex);
        }
    }

    /// <summary>Slides a looping content back to its origin once it drifted more than a viewport from it.</summary>
    public abstract void CorrectScrollPosition();

    /// <summary>The content move that brings the cell <paramref name="slots"/> slots from the selected one to the selected place.</summary>
    public abstract Vector3 CalculateChangeSelectCellDistance(int slots);

    private bool HasItems => Model.HasManagedCells && VirtualCellCount > 0;

    private bool CanMove => SceneObject.ActiveInHierarchy && HasItems;

    /// <summary>The first managed cell, in list order, whose world rectangle holds the point.</summary>
    private ScrollSelectRectTransform? FindCellAt(Vector3 point)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var managed in Model.ManagedCells)
        {
            if (managed is not ScrollSelectRectTransform cell)
            {
                continue;
            }

            cell.RectTransform.GetWorldCorners(corners);
            var min = Vector3.Min(Vector3.Min(corners[0], corners[1]), Vector3.Min(corners[2], corners[3]));
            var max = Vector3.Max(Vector3.Max(corners[0], corners[1]), Vector3.Max(corners[2], corners[3]));
            if (point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y)
            {
                return cell;
            }
        }

        return null;
    }

    private static void Raise(Delegatable.DelegatableList list, ScrollSelectRectTransform cell)
    {
        var cellObject = cell.RectTransform.SceneObject;
        if (list.Count > 0 && cellObject.ActiveSelf)
        {
            list.Execute(new object?[] { cellObject, cell.Index });
        }
    }

    // Touches are kept off the picker while a programmatic move runs; a move that completes at once turns them on again.
    private void StartMove(int offset, float duration)
    {
        if (Transition is null)
        {
            return;
        }

        SetRaycastValid(false);
        AdjustSelectedCell(CalculateChangeSelectCellDistance(offset), duration);
    }

    private void SetRaycastValid(bool valid)
    {
        if (RaycastValidator is { } validator)
        {
            validator.IsValid = valid;
        }
    }
}
