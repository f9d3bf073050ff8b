using System.Numerics;

namespace Sulvex.Components;

/// <summary>A recycled single column; cells span the content's width inside the side paddings, anchored to its top edge.</summary>
public class ListViewVertical : ListViewBase
{
    private static readonly Vector2 CellAnchorMin = new(0f, 1f);
    private static readonly Vector2 CellAnchorMax = new(1f, 1f);

    private readonly ListModelVertical _model = new();

    public override IListLayout Model => _model;

    public override Vector2 ScrollOriginPoint
    {
        get
        {
            var (size, pivot, parentSize, parentPivot) = ContentFrame();
            return new Vector2((size.X * pivot.X) - (parentSize.X * parentPivot.X), -((size.Y * (1f - pivot.Y)) - (parentSize.Y * (1f - parentPivot.Y))));
        }
    }

    public override float ScrollRate => Math.Clamp(Content.LocalPosition.Y * Content.Pivot.Y / Content.Rect.Height, 0f, 1f);

    public override float ContentPositionRate => Math.Clamp((Content.LocalPosition.Y + (ViewportLength / 2f)) / Content.Rect.Height, 0f, 1f);

    protected override float ContentLength => Content.Rect.Height;

    public override int CellIndex(Vector2 position) => Model.CellIndex((Content.Rect.Height * Content.Pivot.Y) - position.Y);

    public override Vector2 CellPosition(int index)
    {
        var padding = Model.Padding;
        var pivot = Model.CellPivot;
        return new Vector2(
            ((1f - pivot.X) * padding.Left) - (pivot.X * padding.Right),
            (Content.Rect.Height * (1f - Content.Pivot.Y)) - (Model.CellPosition(index) + HeaderLength));
    }

    public override void UpdateCellTransform(IndexedRectTransform cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        var padding = Model.Padding;
        cell.SetCellTransform(CellPosition(cell.Index), new Vector2(-(padding.Left + padding.Right), Model.CellSize), Model.CellPivot, CellAnchorMin, CellAnchorMax);
    }

    public override void UpdateScrollingEnabled() => ScrollRect.Vertical = IsValidScroll;

    /// <summary>May exceed 1 for the last cells.</summary>
    public override float RateByIndex(int index) => (Model.CellPosition(index) + HeaderLength) / Content.Rect.Height;

    protected override float Axis(Vector2 value) => value.Y;

    protected override Vector2 OnAxis(float value) => new(0f, value);

    protected override Vector3 OnAxis(float value, Vector2 origin) => new(origin.X, value, 0f);

    protected override (float Lo, float Hi) JumpBounds(float length, float view)
    {
        var py = Content.Pivot.Y;
        return ((length * (1f - py)) - ((1f - py) * view), (length * py) - (py * view));
    }

    protected override (float Lo, float Hi) KeepHeaderFooterOut(float lo, float hi) => (lo + HeaderLength, hi - FooterLength);

    protected override float JumpTarget(float span) => span;
}
