/*
 * Maps slots, scroll range and selection moves onto the Y axis for the shared picker base.
 * Distances along the list grow downward while Y grows upward, so CellPosition subtracts them and
 * a forward selection move is positive. UpdateCellTransform combines that position with the
 * model's current paddings and cell size.
 */
using System.Numerics;
using Engine.UI;

namespace Sulvex.Components;

/// <summary>A picker that scrolls up and down; cells span the content's width inside the side paddings.</summary>
public class ScrollSelectViewVertical : ScrollSelectViewBase
{
    public static readonly Vector2 CellAnchorMin = new(0f, 1f);

    public static readonly Vector2 CellAnchorMax = new(1f, 1f);

    private readonly ScrollSelectModelVertical _model = new();

    public override IScrollSelectLayout Model => _model;

    public override Vector2 ContentFitSizeDelta => new(0f, MathF.Max(0f, Model.ContentPreferredSize - Viewport.Rect.Height));

    public override float Velocity => ScrollRect.Velocity.Y;

    public override Scrollbar? ScrollBar
    {
        get => ScrollRect.VerticalScrollbar;
        set => ScrollRect.VerticalScrollbar = value;
    }

    public override void UpdateScrollingEnabled() => ScrollRect.Vertical = true;

    /// <summary>The position of the cell in the slot (not of a data index).</summary>
    public override Vector2 CellPosition(int index)
    {
        var padding = Model.Padding;
        var pivot = CellPivot;
        // With height 400 and content pivot Y 0.5, a slot at distance 50 gets Y 200 - 50 = 150.
        return new Vector2(
            ((1f - pivot.X) * padding.Left) - (pivot.X * padding.Right),
            (Content.Rect.Height * (1f - Content.Pivot.Y)) - CellPositionAlongAxis(index));
    }

    public override void UpdateCellTransform(IndexedRectTransform cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        var padding = Model.Padding;
        // The anchors stretch across the width, so X size is relative: side paddings 10 and 20
        // give -30.
        cell.SetCellTransform(CellPosition(SlotOf(cell)), new Vector2(-(padding.Left + padding.Right), CellSize), CellPivot, CellAnchorMin, CellAnchorMax);
    }

    public override void CorrectScrollPosition()
    {
        // The comparison is strict: in a 300 viewport, a drift of 300 stays and 301 slides.
        if (MathF.Abs(ScrollOriginPoint.Y - ScrollPosition.Y) > Viewport.Rect.Height)
        {
            SlideContent();
        }
    }

    public override Vector3 CalculateChangeSelectCellDistance(int slots) => new(0f, (Model.CellInterval * slots) + Model.SelectedCellDelta, 0f);
}
