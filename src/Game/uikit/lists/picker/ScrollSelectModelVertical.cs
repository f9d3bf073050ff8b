/*
 * Maps the picker model onto the Y axis, where scroll and content position share a sign, so jumps
 * and snap distances are used unnegated. On a relayout the view sets the selected index first,
 * then calls MoveToSelectedCell and puts the content at its result.
 */
using System.Numerics;
using static Sulvex.Components.ScrollSelectViewBase;

namespace Sulvex.Components;

/// <summary>The model of a picker that scrolls up and down.</summary>
public class ScrollSelectModelVertical : ScrollSelectModelBase
{
    public static readonly Vector2 DefaultViewPivot = new(0.5f, 1f);

    public override Vector2 ViewPivot { get; set; } = DefaultViewPivot;

    public override float ViewportLength => ViewportSize.Y;

    public override float ScrollValue => ScrollPosition.Y;

    public override float SelectedCellDelta
    {
        get => SelectedCellPositionDelta.Y;
        set => SelectedCellPositionDelta = SelectedCellPositionDelta with { Y = value };
    }

    public override Vector2 SelectedCellPositionDeltaForAdjust => SelectedCellPositionDelta;

    /// <summary>
    /// Flipped against the horizontal rate: pivot Y 1 gives −0.5, 0.5 gives 0 and 0 gives 0.5.
    /// </summary>
    public override float CellPositionOffsetRate => 0.5f - CellPivot.Y;

    public override int CellIndex(Vector2 position) => CellIndex(position.Y);

    public override Vector3 MoveToSelectedCell()
    {
        var jump = LoopTypeLogic.CalculateJumpPositionBySelectedIndex(SelectedCellIndex);
        ScrollPosition = new Vector2(jump.X, jump.Y);
        // A delta left over here would make the view lay out the cell again on disabling.
        SelectedCellDelta = 0f;
        return jump;
    }

    public override void SlideScrollPosition(Vector2 scrollPosition)
    {
        var origin = ScrollOriginPoint;
        // Origin 300, model 500 and passed 490 give 310, so the unsynced difference of 10 survives
        // the slide.
        ScrollPosition = new Vector2(origin.X + ScrollPosition.X - scrollPosition.X, origin.Y + ScrollPosition.Y - scrollPosition.Y);
    }

    protected override IScrollSelectLoopTypeLogic GetLoopTypeLogic()
    {
        var property = new ScrollSelectLoopTypeLogicProperty(this);
        return LoopType == ScrollSelectLoopType.Loop ? new ScrollSelectVerticalLoopLogic(property) : new ScrollSelectVerticalNoneLoopLogic(property);
    }
}
