/*
 * Binds the shared list view to its own ListModelHorizontal and the horizontal axis. The model
 * measures from the left edge without the header; CellPosition adds the header length, and
 * UpdateCellTransform writes the result to the cell.
 */
using System.Numerics;
using Sulvex.Collection;

namespace Sulvex.Components;

/// <summary>A recycled single row; cells span the content's height inside the top and bottom paddings, anchored to its left edge.</summary>
public class ListViewHorizontal : ListViewBase
{
    private static readonly Vector2 CellAnchorMin = new(0f, 0f);
    private static readonly Vector2 CellAnchorMax = new(0f, 1f);

    private readonly ListModelHorizontal _model = new();

    public override IListLayout Model => _model;

    protected override ScrollAxis Axis => ScrollAxis.Horizontal;

    /// <summary>
    /// Adding width times pivot X turns a position relative to the content's pivot into a distance
    /// from its left edge.
    /// </summary>
    public override int CellIndex(Vector2 position) => Model.CellIndex(position.X + (Content.Rect.Width * Content.Pivot.X));

    public override Vector2 CellPosition(int index)
    {
        var padding = Model.Padding;
        var pivot = Model.CellPivot;
        // Y shifts the pivot for unequal paddings: pivot 0.5, bottom 10 and top 30 give −10.
        return new Vector2(
            Model.CellPosition(index) + HeaderLength - (Content.Rect.Width * Content.Pivot.X),
            ((1f - pivot.Y) * padding.Bottom) - (pivot.Y * padding.Top));
    }

    public override void UpdateCellTransform(IndexedRectTransform cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        var padding = Model.Padding;
        // The anchors span the full height, so the negative Y size delta shrinks the cell by both
        // paddings.
        cell.SetCellTransform(CellPosition(cell.Index), new Vector2(Model.CellSize, -(padding.Top + padding.Bottom)), Model.CellPivot, CellAnchorMin, CellAnchorMax);
    }
}
