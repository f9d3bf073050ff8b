using System.Numerics;

namespace Sulvex.Components;

/// <summary>The cell layout of a vertical accordion: cells stack downward from the top, so positions are negative.</summary>
public class AccordionListCellInfoModelVertical : AccordionListCellInfoModel
{
    public override void CalculateCellPosition(Padding padding, Vector2 cellPivot)
    {
        if (CellInfos.Count == 0)
        {
            return;
        }

        var (px, py) = (cellPivot.X, cellPivot.Y);
        var cells = CellInfos;
        var distance = ((1f - py) * cells[0].Size) + padding.Top;
        var previousSize = 0f;
        var previousBack = 0f;
        for (var i = 0; i < cells.Count; i++)
        {
            var info = cells[i];
            var size = info.Size;
            if (i > 0)
            {
                distance += Math.Max(previousBack, info.CurrentSpacingFront) + ((1f - py) * previousSize) + (py * size);
            }

            info.CellPosition = new Vector2(Across(info, padding, px), -distance);
            previousSize = size;
            previousBack = info.CurrentSpacingBack;
        }

        foreach (var area in ChildAreaCellInfos)
        {
            var main = MainOf(area.Node);
            area.Size = ChildAreaSize(main);
            area.CellPosition = new Vector2(Across(area, padding, px), SimplifyCellBackPosition(main, false) - (py * area.Size));
        }
    }

    public override Vector2 CellFrontPosition(AccordionListCellInfo info, bool withSpacing) => new(0f, SimplifyCellFrontPosition(info, withSpacing));

    public override Vector2 CellBackPosition(AccordionListCellInfo info, bool withSpacing) => new(0f, SimplifyCellBackPosition(info, withSpacing));

    public override float SimplifyCellFrontPosition(AccordionListCellInfo info, bool withSpacing)
    {
        ArgumentNullException.ThrowIfNull(info);
        return info.CellPosition.Y + (info.Size * 0.5f) + (withSpacing ? info.CurrentSpacingFront : 0f);
    }

    public override float SimplifyCellBackPosition(AccordionListCellInfo info, bool withSpacing)
    {
        ArgumentNullException.ThrowIfNull(info);
        return info.CellPosition.Y - (info.Size * 0.5f) - (withSpacing ? info.CurrentSpacingBack : 0f);
    }

    protected override Padding CreateChildrenPadding(AccordionListCellInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        var area = info.Node.ChildAreaPadding;
        return new Padding(info.Padding.Left + area.Left, info.Padding.Right + area.Right, area.Top, area.Bottom);
    }

    protected override float AlongFront(Padding padding) => padding.Top;

    protected override float AlongBack(Padding padding) => padding.Bottom;

    private static float Across(AccordionListCellInfo info, Padding padding, float px) =>
        ((1f - px) * (info.SpacingLeft + padding.Left)) - (px * (info.SpacingRight + padding.Right));
}
