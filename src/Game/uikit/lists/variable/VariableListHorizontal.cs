/*
 * Turns the model's lengths and the padding into left-to-right geometry: left and right padding
 * lengthen the content, while top and bottom padding inset the cells.
 */
using System.Numerics;
using Sulvex.Collection;

namespace Sulvex.Components;

/// <summary>A variable-size list whose cells run from the content's left edge rightward, stretched across its height.</summary>
public class VariableListHorizontal : VariableListBase
{
    public override float ContentPreferredSize => Model.TotalSize() + Padding.Left + Padding.Right;

    public override float PaddingFront => Padding.Left;

    protected override ScrollAxis Axis => ScrollAxis.Horizontal;

    protected override Vector2 CellAnchorMin => new(0f, 0f);

    protected override Vector2 CellAnchorMax => new(0f, 1f);

    /// <summary>
    /// Uneven cross padding shifts the centre by half the difference: top 10 and bottom 4 give y =
    /// -3. An empty model returns zero before the index is used.
    /// </summary>
    public override Vector2 CellPosition(int index) =>
        Model.Count() == 0 ? Vector2.Zero : new Vector2(CenterDistance(index), (Padding.Bottom - Padding.Top) / 2f);

    protected override Vector2 CellSizeDelta(float length) => new(length, -(Padding.Top + Padding.Bottom));
}
