using System.Numerics;

namespace Sulvex.Components;

/// <summary>A recycled single-column or single-row list of equally long cells, with jumps by rate or by index.</summary>
public abstract class ListViewBase : UniformCellCollectionView<IListLayout, float>
{
    protected ListViewBase()
        : base(ListModelBase.DefaultCellSize, ListModelBase.DefaultCellPivot, ListModelBase.DefaultSpacing)
    {
    }

    public override Vector2 ContentFitSizeDelta =>
        Axis.OnAxis(MathF.Max(0f, Model.ContentPreferredSize + (HeaderFooter?.Size ?? 0f) - Axis.Along(Viewport.Rect.Size)));

    /// <summary>The rate of the cell's pivot; on a vertical list the last cells may exceed 1, a horizontal one clamps.</summary>
    public override float RateByIndex(int index) => Axis.RateOf(Model.CellPosition(index) + HeaderLength, Content);
}
