using System.Numerics;
using Engine;
using Engine.UI;
using Sulvex.Collection;

namespace Sulvex.Components;

/// <summary>The arithmetic of a fixed-size list: fitting counts, indexes at spans, cell positions, content length, re-binding.</summary>
public abstract class ListModelBase : IListLayout
{
    public const float DefaultCellSize = 100f;

    public const float DefaultSpacing = 0f;

    public static readonly Padding DefaultPadding = Padding.zero;

    public static readonly Vector2 DefaultCellPivot = new(0.5f, 0.5f);

    // The swap queue and ignore set every list model of the loop shares.
    private static readonly LoopLocal<CellRebinder> Shared = new(LoopScope.Application, static () => new());

    private readonly List<IndexedRectTransform> _managedCells = [];
    private Padding _padding = DefaultPadding;
    private float _cellSize = DefaultCellSize;
    private Vector2 _cellPivot = DefaultCellPivot;
    private float _spacing = DefaultSpacing;
    private int _virtualCellCount = -1;

    public Vector2 ViewportSize { get; set; }

    public abstract Vector2 ViewPivot { get; set; }

    public abstract float ContentPreferredSize { get; }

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

    public virtual Vector2 CellPivot
    {
        get => _cellPivot;
        set => _cellPivot = value;
    }

    public virtual float Spacing
    {
        get => _spacing;
        set => _spacing = value;
    }

    /// <summary>The number of items; −1 until set.</summary>
    public virtual int VirtualCellCount
    {
        get => _virtualCellCount;
        set => _virtualCellCount = value;
    }

    public virtual List<IndexedRectTransform> ManagedCells => _managedCells;

    public virtual int CurrentAddibleCellIndex => ManagedCellQueries.NextFreeIndex(_managedCells);

    /// <summary>
    /// How many units of <paramref name="cellSpan"/> plus <paramref name="cellMargin"/> fit in <paramref name="totalSpan"/>: inside
    /// the paddings, or (<paramref name="extendable"/>) counting a partly visible unit whole and ignoring the paddings; −1
    /// for a zero unit.
    /// </summary>
    public static int VisibleUnitCount(float totalSpan, float paddingHead, float paddingTail, float cellSpan, float cellMargin, bool extendable)
    {
        var unit = cellSpan + cellMargin;
        if (MathF.Abs(unit) < float.Epsilon)
        {
            return -1;
        }

        var value = extendable
            ? MathF.Ceiling((totalSpan + cellMargin) / unit)
            : MathF.Floor((totalSpan + cellMargin - (paddingHead + paddingTail)) / unit);
        return (int)value;
    }

    public abstract int VisibleCellCount(bool extendable);

    public abstract int CellIndex(float position);

    public abstract int CellIndex(Vector2 position);

    public abstract float CellPosition(int index);

    public virtual bool Contains(IndexedRectTransform? cell) => cell is not null && _managedCells.Contains(cell);

    public virtual bool Contains(RectTransform? transform) => ManagedCellQueries.ContainsTransform(_managedCells, transform);

    public virtual bool Contains(int index) => ManagedCellQueries.ContainsIndex(_managedCells, index);

    public virtual IndexedRectTransform AddCell(RectTransform transform)
    {
        var cell = new IndexedRectTransform(CurrentAddibleCellIndex, transform);
        _managedCells.Add(cell);
        return cell;
    }

    public virtual void SyncScrollPosition(Vector2 position, Action<IndexedRectTransform, int> callback) =>
        Shared.Value.Sync(_managedCells, CellIndex(position), VisibleCellCount(true), callback);

    /// <summary>The fitted count along the scroll axis, plus the margin cell when <paramref name="extendable"/>.</summary>
    protected int VisibleCellCount(float viewportLength, int paddingHead, int paddingTail, bool extendable) =>
        VisibleUnitCount(viewportLength, paddingHead, paddingTail, CellSize, Spacing, extendable) + (extendable ? 1 : 0);

    /// <summary>Cells of all items end to end with the paddings; an empty or unset list is one cell long.</summary>
    protected float ContentPreferredLength(int paddingHead, int paddingTail) =>
        ((CellSize + Spacing) * Math.Max(1, VirtualCellCount)) + (paddingHead + paddingTail) - Spacing;

    protected int CellIndex(float span, int paddingHead) =>
        span < CellSize + paddingHead + Spacing ? 0 : (int)MathF.Floor((span - paddingHead) / (CellSize + Spacing));

    /// <summary>The distance from the head edge to the start of cell <paramref name="index"/>.</summary>
    protected float CellStart(int index, int paddingHead, string modelName)
    {
        if (index < 0)
        {
            throw new ArgumentOutOfRangeException(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[{0}] Illegal index:{1}", modelName, index));
        }

        return ((CellSize + Spacing) * index) + paddingHead;
    }
}
