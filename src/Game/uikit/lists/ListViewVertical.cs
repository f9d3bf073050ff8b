/*
 * Binds the shared list view to its own ListModelVertical and the vertical axis. The model's
 * distances grow downward while content Y grows upward, so CellPosition subtracts them, header
 * included, before UpdateCellTransform places the cell.
 */
using System.Numerics;
using Sulvex.Collection;

namespace Sulvex.Components;

/// <summary>A recycled single column; cells span the content's width inside the side paddings, anchored to its top edge.</summary>
public class ListViewVertical : ListViewBase
{
    private static readonly Vector2 CellAnchorMin = new(0f, 1f);
    private static readonly Vector2 CellAnchorMax = new(1f, 1f);

    private readonly ListModelVertical _model = new();

    public override IListLayout Model => _model;

    protected override ScrollAxis Axis => ScrollAxis.Vertical;

    public override int CellIndex(Vector2 position) => Model.CellIndex((Content.Rect.Height * Content.Pivot.Y) - position.Y);

    public override Vector2 CellPosition(int index)
    {
        var padding = Model.Padding;
        var pivot = Model.CellPivot;
        // X shifts the pivot for unequal paddings: pivot 0.5, left 20 and right 10 give 5. With
        // the content pivot at Y 1 the height term is zero.
        return new Vector2(
            ((1f - pivot.X) * padding.Left) - (pivot.X * padding.Right),
            (Content.Rect.Height * (1f - Content.Pivot.Y)) - (Model.CellPosition(index) + HeaderLength));
    }

    public override void UpdateCellTransform(IndexedRectTransform cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        var padding = Model.Padding;
        // Reads cell.Index, so the new index must be set first. The anchors span the full width,
        // so the negative X size delta takes off both side paddings.
        cell.SetCellTransform(CellPosition(cell.Index), new Vector2(-(padding.Left + padding.Right), Model.CellSize), Model.CellPivot, CellAnchorMin, CellAnchorMax);
    }
}
