/*
 * Sets up the base list for the Y axis by pairing the vertical model with matching paddings,
 * scroll axis and anchors. Both anchors share Y 1, so a cell's height is absolute while its width
 * follows the content.
 */
using System.Numerics;
using Sulvex.Collection;

namespace Sulvex.Components;

/// <summary>An accordion list whose cells stack from the content's top edge downward, stretched across its width.</summary>
public class AccordionListVertical : AccordionListBase
{
    [NonSerialized]
    private readonly AccordionListCellInfoModelVertical _model = new();

    public override AccordionListCellInfoModel Model => _model;

    public override float PaddingFront => Padding.Top;

    protected override float PaddingBack => Padding.Bottom;

    protected override ScrollAxis Axis => ScrollAxis.Vertical;

    protected override Vector2 CellAnchorMin => new(0f, 1f);

    protected override Vector2 CellAnchorMax => new(1f, 1f);

    /// <summary>
    /// X is negative to shrink the stretched width: spacings 8 and 2 with paddings 5 and 5 give
    /// -20.
    /// </summary>
    protected override Vector2 CellSizeDelta(AccordionListCellInfo info, float length) =>
        new(-(info.SpacingLeft + Padding.Left + Padding.Right + info.SpacingRight), length);
}
