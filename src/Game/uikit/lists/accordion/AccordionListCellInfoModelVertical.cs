/*
 * Supplies the Y-axis arithmetic for a list in which Y falls as cells go down. Front edges
 * therefore lie at the larger Y, and spacing is added at the front and subtracted at the back.
 * Callers of DistanceAlong and PositionAt work with distances that grow downward, and the sign is
 * changed only at those two points. X comes from Across, built on the left and right insets.
 */
using System.Numerics;

namespace Sulvex.Components;

/// <summary>The cell layout of a vertical accordion: cells stack downward from the top, so positions are negative.</summary>
public class AccordionListCellInfoModelVertical : AccordionListCellInfoModel
{
    public override Vector2 CellFrontPosition(AccordionListCellInfo info, bool withSpacing) => new(0f, SimplifyCellFrontPosition(info, withSpacing));

    public override Vector2 CellBackPosition(AccordionListCellInfo info, bool withSpacing) => new(0f, SimplifyCellBackPosition(info, withSpacing));

    public override float SimplifyCellFrontPosition(AccordionListCellInfo info, bool withSpacing)
    {
        ArgumentNullException.ThrowIfNull(info);
        return info.CellPosition.Y + (info.Size * 0.5f) + (withSpacing ? info.CurrentSpacingFront : 0f);
    }

    /// <summary>
    /// With Y -100, size 40 and back spacing 5 the result is -120, or -125 with spacing.
    /// </summary>
    public override float SimplifyCellBackPosition(AccordionListCellInfo info, bool withSpacing)
    {
        ArgumentNullException.ThrowIfNull(info);
        return info.CellPosition.Y - (info.Size * 0.5f) - (withSpacing ? info.CurrentSpacingBack : 0f);
    }

    protected override Padding CreateChildrenPadding(AccordionListCellInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        var area = info.Node.ChildAreaPadding;
        // Left and Right add to the cell's own padding, which indents children further than their
        // parent; Top and Bottom come from the node alone.
        return new Padding(info.Padding.Left + area.Left, info.Padding.Right + area.Right, area.Top, area.Bottom);
    }

    protected override float AlongFront(Padding padding) => padding.Top;

    protected override float AlongBack(Padding padding) => padding.Bottom;

    protected override float AlongPivot(Vector2 cellPivot) => cellPivot.Y;

    /// <summary>
    /// Must stay the inverse of PositionAt: Y -120 reads as distance 120 and is written back as
    /// -120.
    /// </summary>
    protected override float DistanceAlong(Vector2 position) => -position.Y;

    protected override Vector2 PositionAt(AccordionListCellInfo info, float distance, Padding padding, Vector2 cellPivot) =>
        new(Across(info, padding, cellPivot.X), -distance);

    protected override Vector2 ChildAreaPositionAt(AccordionListCellInfo area, AccordionListCellInfo main, Padding padding, Vector2 cellPivot)
    {
        ArgumentNullException.ThrowIfNull(area);
        return new(Across(area, padding, cellPivot.X), SimplifyCellBackPosition(main, false) - (cellPivot.Y * area.Size));
    }

    private static float Across(AccordionListCellInfo info, Padding padding, float px) =>
        ((1f - px) * (info.SpacingLeft + padding.Left)) - (px * (info.SpacingRight + padding.Right));
}
