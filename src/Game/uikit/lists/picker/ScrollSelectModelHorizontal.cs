/*
 * Maps the picker model onto the X axis: length, scroll and cell offset are read from X, and the
 * loop type picks the logic that computes jumps. Scroll grows as the content moves left, so scroll
 * values and content positions have opposite signs.
 */
using System.Numerics;
using static Sulvex.Components.ScrollSelectViewBase;

namespace Sulvex.Components;

/// <summary>The model of a picker that scrolls left and right.</summary>
public class ScrollSelectModelHorizontal : ScrollSelectModelBase
{
    public static readonly Vector2 DefaultViewPivot = new(0f, 0.5f);

    public override Vector2 ViewPivot { get; set; } = DefaultViewPivot;

    public override float ViewportLength => ViewportSize.X;

    public override float ScrollValue => ScrollPosition.X;

    public override float SelectedCellDelta
    {
        get => SelectedCellPositionDelta.X;
        set => SelectedCellPositionDelta = SelectedCellPositionDelta with { X = value };
    }

    /// <summary>
    /// The view uses this as a content move, which on X runs against the scroll.
    /// </summary>
    public override Vector2 SelectedCellPositionDeltaForAdjust => -SelectedCellPositionDelta;

    public override float CellPositionOffsetRate => CellPivot.X - 0.5f;

    public override int CellIndex(Vector2 position) => CellIndex(position.X);

    public override Vector3 MoveToSelectedCell()
    {
        var jump = LoopTypeLogic.CalculateJumpPositionBySelectedIndex(SelectedCellIndex);
        // A jump to −300 is stored as scroll 300, while the view places the content at the
        // returned −300.
        ScrollPosition = new Vector2(-jump.X, 0f);
        SelectedCellDelta = 0f;
        return jump;
    }

    public override void SlideScrollPosition(Vector2 scrollPosition)
    {
        var origin = ScrollOriginPoint;
        // Keeps scroll not yet synced: origin −300, model 450 and passed 470 give 280, still 20
        // behind the origin's 300.
        ScrollPosition = new Vector2(ScrollPosition.X - origin.X - scrollPosition.X, ScrollPosition.Y - scrollPosition.Y);
    }

    protected override IScrollSelectLoopTypeLogic GetLoopTypeLogic()
    {
        var property = new ScrollSelectLoopTypeLogicProperty(this);
        return LoopType == ScrollSelectLoopType.Loop ? new ScrollSelectHorizontalLoopLogic(property) : new ScrollSelectHorizontalNoneLoopLogic(property);
    }
}
