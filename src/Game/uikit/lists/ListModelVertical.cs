/*
 * Supplies the top and bottom paddings, the viewport height and the Y components to the shared
 * arithmetic of ListModelBase, so spans grow downward from the top.
 */
using System.Numerics;

namespace Sulvex.Components;

/// <summary>The layout of a single column, measured from the content's top edge.</summary>
public class ListModelVertical : ListModelBase
{
    public static readonly Vector2 DefaultViewPivot = new(0.5f, 1f);

    public override Vector2 ViewPivot { get; set; } = DefaultViewPivot;

    public override float ContentPreferredSize => ContentPreferredLength(Padding.Top, Padding.Bottom);

    public override int VisibleCellCount(bool extendable) => VisibleCellCount(ViewportSize.Y, Padding.Top, Padding.Bottom, extendable);

    public override int CellIndex(float position) => CellIndex(position, Padding.Top);

    public override int CellIndex(Vector2 position) => CellIndex(position.Y);

    /// <summary>
    /// Pivot Y counts up from the cell's bottom, hence 1 − Y: size 100 and pivot Y 0.75 put the
    /// pivot 25 below the cell's start.
    /// </summary>
    public override float CellPosition(int index) => CellStart(index, Padding.Top, nameof(ListModelVertical)) + (CellSize * (1f - CellPivot.Y));
}
