using System.Numerics;

namespace Sulvex.Components;

public abstract partial class AccordionListCellInfoModel
{
    private Padding _placedPadding;
    private Vector2 _placedPivot;
    private bool _placed;

    // Whether the line changed since the last pass, and whether it had not when the last expand before placing began.
    private bool _lineChanged;
    private bool _behindPlaced;

    /// <summary>Sets the position of every cell of the line, then the size and position of every listed child area.</summary>
    public void CalculateCellPosition(Padding padding, Vector2 cellPivot) => CalculateCellPosition(padding, cellPivot, 0);

    /// <summary>
    /// Sets the position of every cell of the line from <paramref name="firstIndex"/> on, continuing from the cell before
    /// it, then the size and position of every listed child area; the cells before it must not have changed since the last
    /// pass. A pass with another padding or pivot than the last one places the whole line.
    /// </summary>
    public virtual void CalculateCellPosition(Padding padding, Vector2 cellPivot, int firstIndex)
    {
        var cells = CellInfos;
        if (cells.Count == 0)
        {
            return;
        }

        var start = firstIndex > 0 && IsLastPass(padding, cellPivot) ? Math.Min(firstIndex, cells.Count) : 0;
        Place(start, cells.Count, padding, cellPivot);
        PlaceChildAreas(padding, cellPivot);
    }

    /// <summary>
    /// Finishes <see cref="ExpandBeforePlacing"/>: places the node's main cell, the inserted cells and the cell after them
    /// as a pass from the main cell would, then moves every later cell on by as much as that cell moved, renumbered and
    /// marked moved as <see cref="Expand"/> marks them; then aligns and places the child areas.
    /// </summary>
    /// <remarks>
    /// The later cells keep their sizes and spacings, so they move as one block and the pass costs one write per cell.
    /// When the line had changed without a pass before the expand, or the padding or pivot differ from the last pass, it
    /// places everything from the node's main cell on instead.
    /// </remarks>
    public virtual void PlaceExpanded(Padding padding, Vector2 cellPivot)
    {
        var cells = CellInfos;
        var main = InsertedIndex - 1;
        var behind = InsertedIndex + InsertedCount;

        // Only the root's cells go to the end of the line, and with nothing inserted nothing moves.
        if (InsertedCount == 0 || behind >= cells.Count || !_behindPlaced || !IsLastPass(padding, cellPivot))
        {
            MarkBehindInserted();
            AlignChildAreas();
            CalculateCellPosition(padding, cellPivot, Math.Max(main, 0));
            return;
        }

        var before = cells[behind].CellPosition;
        Place(main, behind + 1, padding, cellPivot);
        var shift = cells[behind].CellPosition - before;
        MarkMoved(cells[behind], behind);
        for (var i = behind + 1; i < cells.Count; i++)
        {
            var info = cells[i];
            MarkMoved(info, i);
            info.CellPosition += shift;
        }

        AlignChildAreas();
        PlaceChildAreas(padding, cellPivot);
    }

    /// <summary>Whether the last pass used this padding and pivot, so that the cells it placed can stay where they are.</summary>
    private bool IsLastPass(Padding padding, Vector2 cellPivot) => _placed && padding == _placedPadding && cellPivot == _placedPivot;

    /// <summary>Places the line cells from <paramref name="start"/> to before <paramref name="end"/>, continuing from the cell before.</summary>
    private void Place(int start, int end, Padding padding, Vector2 cellPivot)
    {
        (_placedPadding, _placedPivot, _placed, _lineChanged) = (padding, cellPivot, true, false);
        var cells = CellInfos;
        var pivot = AlongPivot(cellPivot);
        var (distance, previousSize, previousBack) = start == 0
            ? (((1f - pivot) * cells[0].Size) + AlongFront(padding), 0f, 0f)
            : (DistanceAlong(cells[start - 1].CellPosition), cells[start - 1].Size, cells[start - 1].CurrentSpacingBack);
        for (var i = start; i < end; i++)
        {
            var info = cells[i];
            var size = info.Size;
            if (i > 0)
            {
                distance += Math.Max(previousBack, info.CurrentSpacingFront) + ((1f - pivot) * previousSize) + (pivot * size);
            }

            info.CellPosition = PositionAt(info, distance, padding, cellPivot);
            previousSize = size;
            previousBack = info.CurrentSpacingBack;
        }
    }

    private void PlaceChildAreas(Padding padding, Vector2 cellPivot)
    {
        foreach (var area in ChildAreaCellInfos)
        {
            var main = MainOf(area.Node);
            area.Size = ChildAreaSize(main);
            area.CellPosition = ChildAreaPositionAt(area, main, padding, cellPivot);
        }
    }
}
