using System.Numerics;
using Engine.UI;
using static Sulvex.Components.ScrollSelectViewBase;

namespace Sulvex.Components;

/// <summary>
/// The arithmetic of a scroll-select picker: the selected data index, the scroll offset since the last snap, the ring of
/// recycled cell slots and their data indexes, over a loop strategy of its loop type.
/// </summary>
/// <remarks>
/// A remembered selected cell that is no longer managed (the view cleared its cells) is forgotten, so a destroyed cell
/// never reaches a selection. Main thread only.
/// </remarks>
public abstract class ScrollSelectModelBase : IScrollSelectLayout
{
    public const float DefaultCellSize = 100f;

    public const float DefaultSpacing = 0f;

    public static readonly Padding DefaultPadding = Padding.zero;

    public static readonly Vector2 DefaultCellPivot = new(0.5f, 0.5f);

    private readonly List<IndexedRectTransform> _managedCells = [];
    private ScrollSelectLoopType _loopType = ScrollSelectLoopType.None;
    private IScrollSelectLoopTypeLogic? _loopTypeLogic;
    private Padding _padding = DefaultPadding;
    private float _cellSize = DefaultCellSize;
    private float _spacing = DefaultSpacing;
    private int _virtualCellCount = -1;
    private ScrollSelectRectTransform? _cachedScrollSelectCell;
    private Vector2 _selectedCellPositionDelta;

    public Vector2 ViewportSize { get; set; }

    public float SelectedCellHeadSpacing { get; set; } = DefaultSpacing;

    public float SelectedCellTailSpacing { get; set; } = DefaultSpacing;

    public float SelectedCellPositionRate { get; set; } = 0.5f;

    public int SelectedCellIndex { get; private set; }

    public int MoveToCellIndex { get; private set; }

    public abstract Vector2 ViewPivot { get; set; }

    public virtual ScrollSelectLoopType LoopType
    {
        get => _loopType;
        set
        {
            if (value != _loopType)
            {
                _loopType = value;
                _loopTypeLogic = null;
            }
        }
    }

    public virtual Padding Padding
    {
        get => _padding;
        set => _padding = value;
    }

    public virtual float CellSize
    {
        get => _cellSize;
        set => _cellSize = value;
    }

    /// <summary>Always the default pivot; setting it has no effect.</summary>
    public virtual Vector2 CellPivot
    {
        get => DefaultCellPivot;
        set { }
    }

    public abstract float CellPositionOffsetRate { get; }

    public virtual float Spacing
    {
        get => _spacing;
        set => _spacing = value;
    }

    public virtual int VirtualCellCount
    {
        get => _virtualCellCount;
        set => _virtualCellCount = value;
    }

    public virtual List<IndexedRectTransform> ManagedCells => _managedCells;

    public abstract float ViewportLength { get; }

    public virtual float ContentPreferredSize => LoopTypeLogic.ContentPreferredSize;

    /// <summary>The scroll position last synchronised from the view.</summary>
    public virtual Vector2 ScrollPosition { get; set; }

    public abstract float ScrollValue { get; }

    public virtual float CellSpaceCenterPosition => CellInterval * NecessaryCellCount * 0.5f;

    /// <summary>The number of cells the picker creates.</summary>
    public virtual int NecessaryCellCount => (int)MathF.Ceiling((ViewportLength + CellInterval) / CellInterval) + 2;

    public abstract float SelectedCellDelta { get; set; }

    public abstract Vector2 SelectedCellPositionDeltaForAdjust { get; }

    public virtual float SelectedCellOffsetFromCenter =>
        ViewportLength < CellSize ? 0f : (ViewportLength - CellSize) * (SelectedCellPositionRate - 0.5f);

    public virtual bool HasManagedCells => _managedCells.Count > 0;

    public float CellInterval => CellSize + Spacing;

    public Vector2 ScrollOriginPoint => LoopTypeLogic.ScrollOriginPoint;

    /// <summary>The remembered selected cell, else the first managed cell marked selected.</summary>
    public ScrollSelectRectTransform? SelectedCell
    {
        get
        {
            if (_cachedScrollSelectCell is not null && !_managedCells.Contains(_cachedScrollSelectCell))
            {
                _cachedScrollSelectCell = null;
            }

            return _cachedScrollSelectCell ??= _managedCells.OfType<ScrollSelectRectTransform>().FirstOrDefault(cell => cell.IsSelected);
        }
    }

    /// <summary>The accumulated offset of both axes.</summary>
    protected Vector2 SelectedCellPositionDelta
    {
        get => _selectedCellPositionDelta;
        set => _selectedCellPositionDelta = value;
    }

    protected IScrollSelectLoopTypeLogic LoopTypeLogic => _loopTypeLogic ??= GetLoopTypeLogic();

    public virtual float CellPosition(int index) => CellInterval * index;

    /// <summary>The ring keeps <see cref="NecessaryCellCount"/> cells whatever <paramref name="extendable"/> says.</summary>
    public virtual int VisibleCellCount(bool extendable) => NecessaryCellCount;

    public virtual int CellIndex(float position) => position < CellInterval ? 0 : (int)MathF.Floor(position / CellInterval);

    public abstract int CellIndex(Vector2 position);

    public virtual int GetSelectedCellPositionIndex() => CellIndex(CellSpaceCenterPosition + SelectedCellOffsetFromCenter);

    public virtual float GetOffsetScrollPosition() => ScrollValue + SelectedCellDelta;

    public virtual float GetOffsetForShiftToCenter() =>
        (ViewportLength * 0.5f) - CellSpaceCenterPosition + (CellSpaceCenterPosition - CellPosition(GetSelectedCellPositionIndex()))
        + SelectedCellOffsetFromCenter + (CellSize * CellPositionOffsetRate);

    /// <summary>The extra gaps around the selected cell, opening and closing as the offset moves.</summary>
    public virtual float GetSelectedSpacingOffset(int positionIndex)
    {
        var selected = GetSelectedCellPositionIndex();
        var t = SelectedCellDelta / CellInterval;
        var head = SelectedCellHeadSpacing;
        var tail = SelectedCellTailSpacing;
        if (positionIndex == selected - 1)
        {
            return -Lerp(head, 1f - t);
        }

        if (positionIndex == selected + 1)
        {
            return Lerp(tail, t + 1f);
        }

        if (positionIndex == selected)
        {
            return Lerp(tail, t) - Lerp(head, -t);
        }

        return positionIndex > selected ? tail : -head;
    }

    public virtual int GetValidCellIndex(int index) => LoopTypeLogic.GetValidCellIndex(index);

    /// <summary>The shortest offset from the selection to an index; a loop goes the other way round past half the count.</summary>
    public virtual int GetNearIndexOffset(int toIndex)
    {
        var count = VirtualCellCount;
        if (count < 1)
        {
            return 0;
        }

        var d = toIndex - SelectedCellIndex;
        if (LoopType == ScrollSelectLoopType.Loop && count * 0.5f < Math.Abs(d))
        {
            return d < 0 ? count + d : d - count;
        }

        return d;
    }

    public virtual int GetMoveIndexCount(int index) => Math.Abs(GetNearIndexOffset(GetValidCellIndex(index)));

    /// <summary>The offset itself on a loop; otherwise shortened so that it stops at an end.</summary>
    public virtual int GetValidCellOffset(int offset) =>
        LoopType == ScrollSelectLoopType.Loop ? offset : GetValidCellIndex(offset + SelectedCellIndex) - SelectedCellIndex;

    public virtual int GetMoveOffsetCount(int offset) => Math.Abs(GetValidCellOffset(offset));

    public virtual ScrollSelectRectTransform? UpdateSelectedCellIndex()
    {
        var offset = GetIndexOffsetByDelta();
        if (offset == 0)
        {
            return null;
        }

        var previous = SetSelectedCellIndex(SelectedCellIndex - offset);
        SelectedCellDelta -= CellInterval * offset;
        return previous;
    }

    public virtual bool SyncScrollPosition(Vector2 position)
    {
        if (_managedCells.Count == 0 || VirtualCellCount < 1 || position == ScrollPosition)
        {
            return false;
        }

        _selectedCellPositionDelta += ScrollPosition - position;
        ScrollPosition = position;
        SwapPositionIndex();
        return true;
    }

    /// <exception cref="NotImplementedException">Always: a picker synchronises through <see cref="SyncScrollPosition(Vector2)"/>.</exception>
    public virtual void SyncScrollPosition(Vector2 position, Action<IndexedRectTransform, int> callback) =>
        throw new NotImplementedException("A scroll-select model synchronises without a cell callback.");

    public abstract Vector3 MoveToSelectedCell();

    public abstract void SlideScrollPosition(Vector2 scrollPosition);

    /// <summary>Turns the ring by the whole intervals scrolled: cells leaving one end reappear at the other.</summary>
    public virtual void SwapPositionIndex()
    {
        var offset = GetIndexOffsetByDelta();
        if (offset == 0)
        {
            return;
        }

        var count = _managedCells.Count;

        // A plain walk: the ring turns on every scrolled frame and must not allocate.
        foreach (var managed in _managedCells)
        {
            if (managed is not ScrollSelectRectTransform cell)
            {
                continue;
            }

            var slot = (cell.PositionIndex + offset) % count;
            cell.PositionIndex = slot < 0 ? slot + count : slot;
        }
    }

    /// <summary>Hands every cell whose data index changed (every cell with <paramref name="force"/>) to the callback and marks the selected slot.</summary>
    public virtual void UpdateCellIndex(Action<ScrollSelectRectTransform, int> callback, bool force)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var selected = GetSelectedCellPositionIndex();
        foreach (var managed in _managedCells)
        {
            if (managed is not ScrollSelectRectTransform cell)
            {
                continue;
            }

            var index = LoopTypeLogic.GetCellIndexByOffset(SelectedCellIndex, cell.PositionIndex - selected);
            if (index != cell.Index || force)
            {
                callback(cell, index);
            }

            if (cell.PositionIndex == selected)
            {
                cell.IsSelected = true;
            }
        }
    }

    public virtual void UpdateCellIndex(Action<ScrollSelectRectTransform, int> callback) => UpdateCellIndex(callback, false);

    public virtual int SetMoveToCellIndex(int index)
    {
        MoveToCellIndex = GetValidCellIndex(index);
        return MoveToCellIndex;
    }

    public virtual ScrollSelectRectTransform? SetSelectedCellIndex(int index)
    {
        var previous = SelectedCell;
        if (previous is not null)
        {
            previous.IsSelected = false;
        }

        SelectedCellIndex = GetValidCellIndex(index);
        _cachedScrollSelectCell = null;
        return previous;
    }

    public virtual bool Contains(IndexedRectTransform? cell) => cell is not null && _managedCells.Contains(cell);

    public virtual bool Contains(RectTransform? transform) => Collection.ManagedCellQueries.ContainsTransform(_managedCells, transform);

    public virtual bool Contains(int index) => Collection.ManagedCellQueries.ContainsIndex(_managedCells, index);

    public virtual IndexedRectTransform AddCell(RectTransform transform)
    {
        var cell = new ScrollSelectRectTransform(_managedCells.Count, transform);
        _managedCells.Add(cell);
        return cell;
    }

    protected abstract IScrollSelectLoopTypeLogic GetLoopTypeLogic();

    /// <summary>The whole intervals in the offset, half an interval rounding up, with the offset's sign.</summary>
    protected int GetIndexOffsetByDelta()
    {
        var d = SelectedCellDelta;
        var k = (int)MathF.Floor((MathF.Abs(d) / CellInterval) + 0.5f);
        return d >= 0 ? k : -k;
    }

    private static float Lerp(float to, float u) => to * Math.Clamp(u, 0f, 1f);
}
