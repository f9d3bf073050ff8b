using System.Numerics;
using Sulvex;
using Sulvex.Collection;
using Sulvex.Components;

namespace Tolvane.Extends;

/// <summary>
/// The geometry of a two-level list: parent rows, each with a child area under it whose open height pushes the rows
/// below down; the children of an opening area are spread over its current height.
/// </summary>
/// <remarks>Lengths are measured downwards from the content's top; a sync allocates nothing.</remarks>
public class AccordionListModelVertical : ListModelVertical
{
    private readonly CellRebinder _parents = new();
    private readonly List<ChildIndexedRectTransform> _managedChildCells = [];
    private readonly List<VisibleChildCell> _visibleChildCells = [];
    private readonly Queue<ChildIndexedRectTransform> _swapChildren = new();
    private readonly HashSet<ChildIndexedRectTransform> _ignoreChildren = [];
    private readonly List<ChildIndexedRectTransform> _dropSwaps = [];

    /// <summary>The current open height of each parent's child area; 0 is closed.</summary>
    public float[] ChildSpace { get; set; } = [];

    /// <summary>The number of children of each parent.</summary>
    public int[] VirtualChildCellCount { get; set; } = [];

    public List<ChildIndexedRectTransform> ManagedChildCells => _managedChildCells;

    public Padding ChildPadding { get; set; }

    public float ChildCellSize { get; set; } = DefaultCellSize;

    public Vector2 ChildCellPivot { get; set; } = DefaultCellPivot;

    public float ChildSpacing { get; set; }

    public float TotalVisibleChildSpace
    {
        get
        {
            var total = 0f;
            foreach (var space in ChildSpace)
            {
                total += space;
            }

            return total;
        }
    }

    public int VisibleChildCellCount(bool extendable) =>
        VisibleUnitCount(ViewportSize.Y, ChildPadding.Top, ChildPadding.Bottom, ChildCellSize, ChildSpacing, extendable) + (extendable ? 1 : 0);

    /// <summary>The open heights of the areas above parent <paramref name="index"/>.</summary>
    public float VisibleChildCellSpace(int index)
    {
        var total = 0f;
        for (var i = 0; i < index && i < ChildSpace.Length; i++)
        {
            total += ChildSpace[i];
        }

        return total;
    }

    /// <summary>The full open height of parent <paramref name="index"/>'s child area.</summary>
    public float FullChildSpace(int index)
    {
        var count = ChildCount(index);
        return (ChildCellSize * count) + (ChildSpacing * (count - 1)) + ChildPadding.Top + ChildPadding.Bottom - Spacing;
    }

    /// <exception cref="ArgumentOutOfRangeException">The index is negative.</exception>
    public override float CellPosition(int index) => base.CellPosition(index) + VisibleChildCellSpace(index);

    /// <summary>The distance from the content's top to the child's pivot; the children of a closed area all sit at the parent's pivot.</summary>
    public float ChildCellPosition(int index, int childIndex)
    {
        var full = FullChildSpace(index);
        var open = index < ChildSpace.Length ? ChildSpace[index] : 0f;
        var share = full > 0f ? open / full : 0f;
        return CellPosition(index) + (share * ((ChildCellSize * ChildCellPivot.Y) + ((ChildCellSize + ChildSpacing) * childIndex) + ChildPadding.Top + (CellSize * CellPivot.Y)));
    }

    /// <summary>The first parent visible at the span, the open areas above it counted.</summary>
    public override int CellIndex(float position)
    {
        var key = TotalVisibleChildSpace + position - Padding.Top;
        var above = 0f;
        var count = VirtualCellCount;
        for (var i = 0; i < count; i++)
        {
            if (above + ((CellSize + Spacing) * (i + 1)) > key)
            {
                return i;
            }

            above += i < ChildSpace.Length ? ChildSpace[i] : 0f;
        }

        return Math.Max(0, count - 1);
    }

    /// <summary>The first child row visible at the span, or (0, 0).</summary>
    public VisibleChildCell ChildCellIndex(float position)
    {
        var key = TotalVisibleChildSpace + position - Padding.Top;
        var count = VirtualCellCount;
        for (var i = 0; i < count; i++)
        {
            var children = ChildCount(i);
            for (var j = 0; j < children; j++)
            {
                if (key < ChildCellPosition(i, j) + (CellSize * CellPivot.Y))
                {
                    return new VisibleChildCell(i, j);
                }
            }
        }

        return new VisibleChildCell(0, 0);
    }

    public bool IsOpeningChildSpace(int index) => index >= 0 && index < ChildSpace.Length && ChildSpace[index] > 0f;

    /// <summary>Re-binds the parent cells, then hands the child cells to the child rows of the open areas in view and hides the rest.</summary>
    public void SyncScrollPosition(Vector2 position, Action<IndexedRectTransform, int> parentCallback, Action<ChildIndexedRectTransform, int, int> childCallback)
    {
        ArgumentNullException.ThrowIfNull(childCallback);
        _parents.Sync(ManagedCells, CellIndex(position.Y), VisibleCellCount(true), parentCallback);
        CollectVisibleChildren(position.Y);
        foreach (var cell in _managedChildCells)
        {
            if (_visibleChildCells.Contains(new VisibleChildCell(cell.Index, cell.ChildIndex)))
            {
                _ignoreChildren.Add(cell);
            }
            else
            {
                _swapChildren.Enqueue(cell);
            }
        }

        foreach (var pair in _visibleChildCells)
        {
            if (!IsShown(pair) && _swapChildren.TryDequeue(out var free))
            {
                childCallback(free, pair.Index, pair.ChildIndex);
            }
        }

        _dropSwaps.AddRange(_swapChildren);
        _swapChildren.Clear();
        foreach (var drop in _dropSwaps)
        {
            childCallback(drop, -1, -1);
        }

        _dropSwaps.Clear();
        _ignoreChildren.Clear();
    }

    private int ChildCount(int index) => index >= 0 && index < VirtualChildCellCount.Length ? VirtualChildCellCount[index] : 0;

    private bool IsShown(VisibleChildCell pair)
    {
        foreach (var cell in _ignoreChildren)
        {
            if (cell.Index == pair.Index && cell.ChildIndex == pair.ChildIndex)
            {
                return true;
            }
        }

        return false;
    }

    private void CollectVisibleChildren(float position)
    {
        _visibleChildCells.Clear();
        _ignoreChildren.Clear();
        _swapChildren.Clear();
        _dropSwaps.Clear();
        var first = ChildCellIndex(position);
        var budget = VisibleChildCellCount(true);
        for (var i = first.Index; i < VirtualCellCount && budget > 0; i++)
        {
            if (!IsOpeningChildSpace(i))
            {
                continue;
            }

            var children = ChildCount(i);
            for (var j = i == first.Index ? first.ChildIndex : 0; j < children && budget > 0; j++)
            {
                _visibleChildCells.Add(new VisibleChildCell(i, j));
                budget--;
            }
        }
    }
}
