using System.Numerics;

namespace Sulvex.Components;

/// <summary>The cell layout of a horizontal accordion: cells run rightward from the left edge, so positions are positive.</summary>
public class AccordionListCellInfoModelHorizontal : AccordionListCellInfoModel
{
    public override void CalculateCellPosition(Padding padding, Vector2 cellPivot)
    {
        if (CellInfos.Count == 0)
        {
            return;
        }

        var (px, py) = (cellPivot.X, cellPivot.Y);
        var cells = CellInfos;
        var distance = ((1f - px) * cells[0].Size) + padding.Left;
        var previousSize = 0f;
        var previousBack = 0f;
        for (var i = 0; i < cells.Count; i++)
        {
            var info = cells[i];
            var size = info.Size;
            if (i > 0)
            {
                distance += Math.Max(previousBack, info.CurrentSpacingFront) + ((1f - px) * previousSize) + (px * size);
            }

            info.CellPosition = new Vector2(distance, Across(info, padding, py));
            previousSize = size;
            previousBack = info.CurrentSpacingBack;
        }

        foreach (var area in ChildAreaCellInfos)
        {
            var main = MainOf(area.Node);
            area.Size = ChildAreaSize(main);
            area.CellPosition = new Vector2(SimplifyCellBackPosition(main, false) + (px * area.Size), Across(area, padding, py));
        }
    }

    public override Vector2 CellFrontPosition(AccordionListCellInfo info, bool withSpacing) => new(SimplifyCellFrontPosition(info, withSpacing), 0f);

    public override Vector2 CellBackPosition(AccordionListCellInfo info, bool withSpacing) => new(SimplifyCellBackPosition(info, withSpacing), 0f);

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
        return new Padding(area.Left, area.Right, info.Padding.Top + area.Top, info.Padding.Bottom + area.Bottom);
    }

    protected override float AlongFront(Padding padding) => padding.Left;

    protected override float AlongBack(Padding padding) => padding.Right;

    private static float Across(AccordionListCellInfo info, Padding padding, float py) =>
        ((1f - py) * (info.SpacingBottom + padding.Bottom)) - (py * (info.SpacingTop + padding.Top));
}
