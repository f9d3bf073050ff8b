/*
 * Maps slots, scroll range and selection moves onto the X axis for the shared picker base.
 * UpdateCellTransform resolves a cell to its slot, gets its place from CellPosition and applies
 * both with the fixed anchors. Paddings and lengths are read from the model on each call, so
 * placed cells keep old values until updated again.
 */
using System.Numerics;
using Engine.UI;

namespace Sulvex.Components;

/// <summary>A picker that scrolls left and right; cells span the content's height inside the top and bottom paddings.</summary>
public class ScrollSelectViewHorizontal : ScrollSelectViewBase
{
    public static readonly Vector2 CellAnchorMin = new(0f, 0f);

    public static readonly Vector2 CellAnchorMax = new(0f, 1f);

    private readonly ScrollSelectModelHorizontal _model = new();

    public override IScrollSelectLayout Model => _model;

    /// <summary>
    /// Clamped so that short content never yields a negative size: 500 in a 300 viewport gives 200,
    /// 250 gives 0.
    /// </summary>
    public override Vector2 ContentFitSizeDelta => new(MathF.Max(0f, Model.ContentPreferredSize - Viewport.Rect.Width), 0f);

    public override float Velocity => ScrollRect.Velocity.X;

    public override Scrollbar? ScrollBar
    {
        get => ScrollRect.HorizontalScrollbar;
        set => ScrollRect.HorizontalScrollbar = value;
    }

    public override void UpdateScrollingEnabled() => ScrollRect.Horizontal = true;

    /// <summary>The position of the cell in the slot (not of a data index).</summary>
    public override Vector2 CellPosition(int index)
    {
        var padding = Model.Padding;
        var pivot = CellPivot;
        // With pivot Y 0.5, bottom 20 and top 10, Y is 10 - 5 = 5, centring the cell between
        // unequal paddings.
        return new Vector2(
            CellPositionAlongAxis(index) - (Content.Rect.Width * Content.Pivot.X),
            ((1f - pivot.Y) * padding.Bottom) - (pivot.Y * padding.Top));
    }

    public override void UpdateCellTransform(IndexedRectTransform cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        var padding = Model.Padding;
        cell.SetCellTransform(CellPosition(SlotOf(cell)), new Vector2(CellSize, -(padding.Top + padding.Bottom)), CellPivot, CellAnchorMin, CellAnchorMax);
    }

    public override void CorrectScrollPosition()
    {
        if (MathF.Abs(ScrollOriginPoint.X + ScrollPosition.X) > Viewport.Rect.Width)
        {
            SlideContent();
        }
    }

    /// <summary>
    /// Forward slots give negative X: 2 slots at interval 50 with delta 10 give -110.
    /// </summary>
    public override Vector3 CalculateChangeSelectCellDistance(int slots) => new(-((Model.CellInterval * slots) + Model.SelectedCellDelta), 0f, 0f);
}
