using System.Numerics;

namespace Sulvex.Components;

/// <summary>A recycled single row; cells span the content's height inside the top and bottom paddings, anchored to its left edge.</summary>
public class ListViewHorizontal : ListViewBase
{
    private static readonly Vector2 CellAnchorMin = new(0f, 0f);
    private static readonly Vector2 CellAnchorMax = new(0f, 1f);

    private readonly ListModelHorizontal _model = new();

    public override IListLayout Model => _model;

    public override Vector2 ScrollOriginPoint
    {
        get
        {
            var (size, pivot, parentSize, parentPivot) = ContentFrame();
            return new Vector2((size.X * pivot.X) - (parentSize.X * parentPivot.X), (size.Y * pivot.Y) - (parentSize.Y * parentPivot.Y));
        }
    }

    public override float ScrollRate => Math.Clamp(Content.LocalPosition.X * (Content.Pivot.X - 1f) / Content.Rect.Width, 0f, 1f);

    public override float ContentPositionRate => Math.Clamp(((ViewportLength / 2f) - Content.LocalPosition.X) / Content.Rect.Width, 0f, 1f);

    protected override float ContentLength => Content.Rect.Width;

    public override int CellIndex(Vector2 position) => Model.CellIndex(position.X + (Content.Rect.Width * Content.Pivot.X));

    public override Vector2 CellPosition(int index)
    {
        var padding = Model.Padding;
        var pivot = Model.CellPivot;
        return new Vector2(
            Model.CellPosition(index) + HeaderLength - (Content.Rect.Width * Content.Pivot.X),
            ((1f - pivot.Y) * padding.Bottom) - (pivot.Y * padding.Top));
    }

    public override void UpdateCellTransform(IndexedRectTransform cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        var padding = Model.Padding;
        cell.SetCellTransform(CellPosition(cell.Index), new Vector2(Model.CellSize, -(padding.Top + padding.Bottom)), Model.CellPivot, CellAnchorMin, CellAnchorMax);
    }

    public override void UpdateScrollingEnabled() => ScrollRect.Horizontal = IsValidScroll;

    /// <summary>Clamped to 1.</summary>
    public override float RateByIndex(int index) => Math.Clamp((Model.CellPosition(index) + HeaderLength) / Content.Rect.Width, 0f, 1f);

    protected override float Axis(Vector2 value) => value.X;

    protected override Vector2 OnAxis(float value) => new(value, 0f);

    protected override Vector3 OnAxis(float value, Vector2 origin) => new(value, origin.Y, 0f);

    protected override (float Lo, float Hi) JumpBounds(float length, float view)
    {
        var px = Content.Pivot.X;
        return (-((length * (1f - px)) - ((1f - px) * view)), -((length * px) - (px * view)));
    }

    protected override (float Lo, float Hi) KeepHeaderFooterOut(float lo, float hi) => (lo + FooterLength, hi - HeaderLength);

    protected override float JumpTarget(float span) => -span;
}
