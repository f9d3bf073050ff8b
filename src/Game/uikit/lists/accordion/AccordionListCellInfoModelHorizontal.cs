/*
 * Supplies the X-axis arithmetic that the base cell info model leaves to its subclasses. The
 * Simplify methods work out an edge as one number, and the vector forms only wrap it with Y at 0.
 * Distance along the list equals X, so DistanceAlong and PositionAt change no sign. Y comes from
 * Across, which turns top and bottom insets into an offset.
 */
using System.Numerics;

namespace Sulvex.Components;

/// <summary>The cell layout of a horizontal accordion: cells run rightward from the left edge, so positions are positive.</summary>
public class AccordionListCellInfoModelHorizontal : AccordionListCellInfoModel
{
    public override Vector2 CellFrontPosition(AccordionListCellInfo info, bool withSpacing) => new(SimplifyCellFrontPosition(info, withSpacing), 0f);

    public override Vector2 CellBackPosition(AccordionListCellInfo info, bool withSpacing) => new(SimplifyCellBackPosition(info, withSpacing), 0f);

    /// <summary>
    /// Treats CellPosition.X as the cell's centre: X 100, size 40 and front spacing 5 give 80, or
    /// 75 with spacing.
    /// </summary>
    public override float SimplifyCellFrontPosition(AccordionListCellInfo info, bool withSpacing)
    {
        ArgumentNullException.ThrowIfNull(info);
        return info.CellPosition.X - (info.Size * 0.5f) - (withSpacing ? info.CurrentSpacingFront : 0f);
    }

    public override float SimplifyCellBackPosition(AccordionListCellInfo info, bool withSpacing)
    {
        ArgumentNullException.ThrowIfNull(info);
        return info.CellPosition.X + (info.Size * 0.5f) + (withSpacing ? info.CurrentSpacingBack : 0f);
    }

    protected override Padding CreateChildrenPadding(AccordionListCellInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        var area = info.Node.ChildAreaPadding;
        // Top and Bottom add to the cell's own padding, so 10 plus 5 gives 15; Left and Right come
        // from the node alone.
        return new Padding(area.Left, area.Right, info.Padding.Top + area.Top, info.Padding.Bottom + area.Bottom);
    }

    protected override float AlongFront(Padding padding) => padding.Left;

    protected override float AlongBack(Padding padding) => padding.Right;

    protected override float AlongPivot(Vector2 cellPivot) => cellPivot.X;

    protected override float DistanceAlong(Vector2 position) => position.X;

    protected override Vector2 PositionAt(AccordionListCellInfo info, float distance, Padding padding, Vector2 cellPivot) =>
        new(distance, Across(info, padding, cellPivot.Y));

    protected override Vector2 ChildAreaPositionAt(AccordionListCellInfo area, AccordionListCellInfo main, Padding padding, Vector2 cellPivot)
    {
        ArgumentNullException.ThrowIfNull(area);
        return new(SimplifyCellBackPosition(main, false) + (cellPivot.X * area.Size), Across(area, padding, cellPivot.Y));
    }

    /// <summary>
    /// Weighs both insets by the pivot: bottom 10 and top 4 give 10 at py 0, 3 at 0.5 and -4 at 1.
    /// </summary>
    private static float Across(AccordionListCellInfo info, Padding padding, float py) =>
        ((1f - py) * (info.SpacingBottom + padding.Bottom)) - (py * (info.SpacingTop + padding.Top));
}
