/*
 * Turns the model's lengths and the padding into top-down geometry: top and bottom padding
 * lengthen the content, while left and right padding inset the cells.
 */
using System.Numerics;
using Sulvex.Collection;

namespace Sulvex.Components;

/// <summary>A variable-size list whose cells stack from the content's top edge downward, stretched across its width.</summary>
public class VariableListVertical : VariableListBase
{
    public override float ContentPreferredSize => Model.TotalSize() + Padding.Top + Padding.Bottom;

    public override float PaddingFront => Padding.Top;

    protected override ScrollAxis Axis => ScrollAxis.Vertical;

    protected override Vector2 CellAnchorMin => new(0f, 1f);

    protected override Vector2 CellAnchorMax => new(1f, 1f);

    /// <summary>
    /// Y grows upward from the top anchor, so the distance is negated.
    /// </summary>
    public override Vector2 CellPosition(int index) =>
        Model.Count() == 0 ? Vector2.Zero : new Vector2((Padding.Left - Padding.Right) / 2f, -CenterDistance(index));

    /// <summary>
    /// The anchors stretch the width, so x is a difference (left 10 and right 4 give -14); both y
    /// anchors are 1, so y is the full length.
    /// </summary>
    protected override Vector2 CellSizeDelta(float length) => new(-(Padding.Left + Padding.Right), length);
}
