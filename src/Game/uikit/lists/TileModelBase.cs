using System.Numerics;
using Engine;
using Engine.UI;
using Sulvex.Collection;

namespace Sulvex.Components;

/// <summary>The arithmetic of a grid of equal cells: fitted rows and columns, grid places, content size, re-binding.</summary>
/// <remarks>The fixed dimension (columns of a vertical grid, rows of a horizontal one) always uses the fitted count without margin.</remarks>
public abstract class TileModelBase : ITilingLayout
{
    public static readonly Padding DefaultPadding = Padding.zero;

    public static readonly Vector2 DefaultCellSize = new(100f, 100f);

    public static readonly Vector2 DefaultCellPivot = new(0.5f, 0.5f);

    public static readonly Vector2 DefaultSpacing = Vector2.Zero;

    // The swap queue and ignore set every tile model of the loop shares.
    private static readonly LoopLocal<CellRebinder> Shared = new(LoopScope.Application, static () => new());

    private readonly List<IndexedRectTransform> _managedCells = [];

    public Padding Padding { get; set; } = DefaultPadding;

    public Vector2 CellSize { get; set; } = DefaultCellSize;

    public Vector2 CellPivot { get; set; } = DefaultCellPivot;

    public Vector2 Spacing { get; set; } = DefaultSpacing;

    public Vector2 ViewportSize { get; set; }

    /// <summary>The number of items; −1 until set.</summary>
    public int VirtualCellCount { get; set; } = -1;

    public List<IndexedRectTransform> ManagedCells => _managedCells;

    public abstract Vector2 ViewPivot { get; set; }

    public abstract Vector2 ContentPreferredSize { get; }

    public virtual int CurrentAddibleCellIndex => ManagedCellQueries.NextFreeIndex(_managedCells);

    public abstract int ColumnIndex(int cellIndex);

    public abstract int RowIndex(int cellIndex);

    public abstract int CellIndex(int rowIndex, int columnIndex);

    public abstract void SyncScrollPosition(Vector2 position, Action<IndexedRectTransform, int> callback);

    public virtual bool Contains(IndexedRectTransform? cell) => cell is not null && _managedCells.Contains(cell);

    public virtual bool Contains(RectTransform? transform) => ManagedCellQueries.ContainsTransform(_managedCells, transform);

    public virtual bool Contains(int index) => ManagedCellQueries.ContainsIndex(_managedCells, index);

    /// <summary>Rows times columns without margin; the grids keep one more row (column) alive.</summary>
    public virtual int VisibleCellCount(bool extendable) => VisibleRowCount(extendable) * VisibleColumnCount(extendable);

    public virtual int VisibleColumnCount(bool extendable) =>
        ListModelBase.VisibleUnitCount(ViewportSize.X, Padding.Left, Padding.Right, CellSize.X, Spacing.X, extendable);

    public virtual int VisibleRowCount(bool extendable) =>
        ListModelBase.VisibleUnitCount(ViewportSize.Y, Padding.Top, Padding.Bottom, CellSize.Y, Spacing.Y, extendable);

    /// <summary>The column at a point measured from the content's top-left corner.</summary>
    public virtual int ColumnIndex(Vector2 point) =>
        point.X < CellSize.X + Padding.Left + Spacing.X ? 0 : (int)MathF.Floor((point.X - Padding.Left) / (CellSize.X + Spacing.X));

    /// <summary>The row at a point measured from the content's top-left corner, y downward.</summary>
    public virtual int RowIndex(Vector2 point) =>
        point.Y < CellSize.Y + Padding.Top + Spacing.Y ? 0 : (int)MathF.Floor((point.Y - Padding.Top) / (CellSize.Y + Spacing.Y));

    public virtual int CellIndex(Vector2 position) => CellIndex(RowIndex(position), ColumnIndex(position));

    public virtual Vector2 CellPosition(int cellIndex) => CellPosition(RowIndex(cellIndex), ColumnIndex(cellIndex));

    public virtual Vector2 CellPosition(int rowIndex, int columnIndex) => new(
        ((CellSize.X + Spacing.X) * columnIndex) + Padding.Left + (CellSize.X * CellPivot.X),
        ((CellSize.Y + Spacing.Y) * rowIndex) + Padding.Top + (CellSize.Y * (1f - CellPivot.Y)));

    public virtual Vector2 SetMatrix(int rowSize, int columnSize)
    {
        ViewportSize = ComputePreferredSize(rowSize, columnSize);
        return ViewportSize;
    }

    public virtual IndexedRectTransform AddCell(RectTransform transform)
    {
        var cell = new IndexedRectTransform(CurrentAddibleCellIndex, transform);
        _managedCells.Add(cell);
        return cell;
    }

    /// <summary>The size of a block of cells with the paddings and the inner spacing only.</summary>
    public Vector2 ComputePreferredSize(int row, int column) =>
        ((CellSize + Spacing) * new Vector2(column, row)) + new Vector2(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom) - Spacing;

    /// <summary>Re-binds the cells that left the window of <see cref="VisibleCellCount"/> items from <paramref name="visibleFirstCellIndex"/>.</summary>
    public virtual void SyncCellIndexes(int visibleFirstCellIndex, Action<IndexedRectTransform, int> callback) =>
        Shared.Value.Sync(_managedCells, visibleFirstCellIndex, VisibleCellCount(true), callback);

    /// <summary>The grid's size in whole rows and columns for <paramref name="fixedCount"/> places across the fixed dimension.</summary>
    protected int LineCount(int fixedCount) => (int)MathF.Ceiling(Math.Max(VirtualCellCount, 1) / (float)Math.Max(fixedCount, 1));
}
