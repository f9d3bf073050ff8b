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
        var distance = ((1f - px) * CellInfos[0].Size) + padding.Left;
        for (var i = 0; i < CellInfos.Count; i++)
        {
            var info = CellInfos[i];
            if (i > 0)
            {
                var previous = CellInfos[i - 1];
                distance += Math.Max(previous.CurrentSpacingBack, info.CurrentSpacingFront) + ((1f - px) * previous.Size) + (px * info.Size);
            }

            info.CellPosition = new Vector2(distance, Across(info, padding, py));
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
