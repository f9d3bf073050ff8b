using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.UI;

namespace Sulvex.Components;

/// <summary>A recycled grid of equal cells anchored at the content's pivot; they keep their size when the content is resized.</summary>
/// <remarks>A grid with no whole column (row) across its fixed dimension makes no cells and logs an error.</remarks>
public abstract class TileViewBase : UniformCellCollectionView<ITilingLayout, Vector2>
{
    protected TileViewBase()
        : base(TileModelBase.DefaultCellSize, TileModelBase.DefaultCellPivot, TileModelBase.DefaultSpacing)
    {
    }

    public override Vector2 ContentFitSizeDelta
    {
        get
        {
            var preferred = Model.ContentPreferredSize;
            var headerFooter = HeaderFooterSize;
            var viewport = Viewport.Rect.Size;
            return new Vector2(MathF.Max(0f, preferred.X + headerFooter.X - viewport.X), MathF.Max(0f, preferred.Y + headerFooter.Y - viewport.Y));
        }
    }

    public virtual Vector2 ViewportSize => Viewport.Rect.Size;

    public virtual Vector2 ContentPreferredSize => Model.ContentPreferredSize;

    /// <summary>The fitted count of the fixed dimension: columns of a vertical grid, rows of a horizontal one.</summary>
    protected abstract int FixedLineCount { get; }

    public override int CellIndex(Vector2 position)
    {
        var content = Content;
        return Model.CellIndex(new Vector2(position.X + (content.Rect.Width * content.Pivot.X), (content.Rect.Height * content.Pivot.Y) - position.Y));
    }

    /// <summary>The anchored position of the item's cell, header included.</summary>
    public override Vector2 CellPosition(int index) => OffsetPosition(Model.CellPosition(index) + HeaderSize);

    public override void UpdateCellTransform(IndexedRectTransform cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        var pivot = Content.Pivot;
        cell.SetCellTransform(CellPosition(cell.Index), Model.CellSize, Model.CellPivot, pivot, pivot);
    }

    /// <summary>The rate of the item's cell pivot on the scroll axis.</summary>
    public override float RateByIndex(int index) => Axis.RateOf(Axis.Along(Model.CellPosition(index)) + HeaderLength, Content);

    public virtual int ColumnIndex(int cellIndex) => Model.ColumnIndex(cellIndex);

    public virtual int RowIndex(int cellIndex) => Model.RowIndex(cellIndex);

    public virtual int CellIndex(int rowIndex, int columnIndex) => Model.CellIndex(rowIndex, columnIndex);

    /// <summary>The anchored position of a grid place, without the header.</summary>
    public virtual Vector2 CellPosition(int rowIndex, int columnIndex) => OffsetPosition(Model.CellPosition(rowIndex, columnIndex));

    /// <summary>Converts a point from the content's top-left corner (y down) into one relative to the content's pivot (y up).</summary>
    public Vector2 OffsetPosition(Vector2 position)
    {
        var content = Content;
        return new Vector2(position.X - (content.Rect.Width * content.Pivot.X), (content.Rect.Height * (1f - content.Pivot.Y)) - position.Y);
    }

    public override void FillCells(Func<SceneObject>? generator)
    {
        ArgumentNullException.ThrowIfNull(generator);
        BatchSerializeField();
        if (FixedLineCount < 1)
        {
            EngineLog.Error($"[{GetType().Name}] {Name}: no whole cell fits across the viewport; no cells are made.");
            return;
        }

        base.FillCells(generator);
    }

    protected override ScrollRect GetScrollRect()
    {
        var scrollRect = base.GetScrollRect();
        Axis.SetScrolling(scrollRect, true);
        return scrollRect;
    }
}
