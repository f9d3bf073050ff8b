/*
 * Supplies the left and right paddings, the viewport width and the X components to the shared
 * arithmetic of ListModelBase, which does the actual counting and placing.
 */
using System.Numerics;

namespace Sulvex.Components;

/// <summary>The layout of a single row, measured from the content's left edge.</summary>
public class ListModelHorizontal : ListModelBase
{
    public static readonly Vector2 DefaultViewPivot = new(0f, 0.5f);

    public override Vector2 ViewPivot { get; set; } = DefaultViewPivot;

    public override float ContentPreferredSize => ContentPreferredLength(Padding.Left, Padding.Right);

    public override int VisibleCellCount(bool extendable) => VisibleCellCount(ViewportSize.X, Padding.Left, Padding.Right, extendable);

    public override int CellIndex(float position) => CellIndex(position, Padding.Left);

    public override int CellIndex(Vector2 position) => CellIndex(position.X);

    /// <summary>
    /// With size 100, spacing 10, left padding 5 and pivot X 0.5, cell 2 starts at 225 and its
    /// pivot lies at 275.
    /// </summary>
    public override float CellPosition(int index) => CellStart(index, Padding.Left, nameof(ListModelHorizontal)) + (CellSize * CellPivot.X);
}
