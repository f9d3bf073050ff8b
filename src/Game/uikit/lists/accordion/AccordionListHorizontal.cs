/*
 * Sets up the base list for the X axis by pairing the horizontal model with matching paddings,
 * scroll axis and anchors. Both anchors share X 0, so a cell's width is absolute while its height
 * follows the content.
 */
using System.Numerics;
using Sulvex.Collection;

namespace Sulvex.Components;

/// <summary>An accordion list whose cells run from the content's left edge rightward, stretched across its height.</summary>
public class AccordionListHorizontal : AccordionListBase
{
    [NonSerialized]
    private readonly AccordionListCellInfoModelHorizontal _model = new();

    public override AccordionListCellInfoModel Model => _model;

    public override float PaddingFront => Padding.Left;

    protected override float PaddingBack => Padding.Right;

    protected override ScrollAxis Axis => ScrollAxis.Horizontal;

    protected override Vector2 CellAnchorMin => new(0f, 0f);

    protected override Vector2 CellAnchorMax => new(0f, 1f);

    /// <summary>
    /// Y is an inset, hence negative: spacings 4 and 6 with paddings 10 and 10 give -30.
    /// </summary>
    protected override Vector2 CellSizeDelta(AccordionListCellInfo info, float length) =>
        new(length, -(info.SpacingTop + Padding.Top + Padding.Bottom + info.SpacingBottom));
}
