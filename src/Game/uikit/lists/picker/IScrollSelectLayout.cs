using System.Numerics;
using Sulvex.Collection;
using static Sulvex.Components.ScrollSelectViewBase;

namespace Sulvex.Components;

/// <summary>The layout model of a scroll-select picker: the selection, the scroll offset since the last snap and the ring of cells.</summary>
public interface IScrollSelectLayout : IVirtualCollection<float>, IVirtualCollection
{
    ScrollSelectLoopType LoopType { get; set; }

    float ViewportLength { get; }

    float SelectedCellHeadSpacing { get; set; }

    float SelectedCellTailSpacing { get; set; }

    /// <summary>Where along the viewport the selected cell rests: 0 at the head edge, 1 at the tail edge.</summary>
    float SelectedCellPositionRate { get; set; }

    int SelectedCellIndex { get; }

    ScrollSelectRectTransform? SelectedCell { get; }

    int MoveToCellIndex { get; }

    Vector2 ScrollOriginPoint { get; }

    /// <summary>The scroll offset along the axis accumulated since the selected cell last rested at its place.</summary>
    float SelectedCellDelta { get; set; }

    float CellInterval { get; }

    Vector2 SelectedCellPositionDeltaForAdjust { get; }

    bool HasManagedCells { get; }

    /// <summary>Selects a valid index and returns the cell that was selected.</summary>
    ScrollSelectRectTransform? SetSelectedCellIndex(int index);

    /// <summary>Moves the selection by the whole intervals scrolled and returns the cell that was selected, or none without a change.</summary>
    ScrollSelectRectTransform? UpdateSelectedCellIndex();

    /// <summary>Takes the view's scroll position; false when nothing moved.</summary>
    bool SyncScrollPosition(Vector2 position);

    Vector3 MoveToSelectedCell();

    void SlideScrollPosition(Vector2 scrollPosition);

    float GetOffsetScrollPosition();

    float GetOffsetForShiftToCenter();

    float GetSelectedSpacingOffset(int positionIndex);

    void UpdateCellIndex(Action<ScrollSelectRectTransform, int> callback, bool force);

    void UpdateCellIndex(Action<ScrollSelectRectTransform, int> callback);

    int GetValidCellIndex(int index);

    int GetNearIndexOffset(int toIndex);

    int GetMoveIndexCount(int index);

    int GetValidCellOffset(int offset);

    int GetMoveOffsetCount(int offset);

    int SetMoveToCellIndex(int index);
}
