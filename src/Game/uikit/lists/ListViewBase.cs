using System.Numerics;

namespace Sulvex.Components;

/// <summary>A recycled single-column or single-row list of equally long cells, with jumps by rate or by index.</summary>
public abstract class ListViewBase : AxisCollectionView<IListLayout>
{
    private float _cellSize = ListModelBase.DefaultCellSize;
    private Vector2 _cellPivot = ListModelBase.DefaultCellPivot;
    private float _spacing = ListModelBase.DefaultSpacing;

    /// <summary>The model's cell length; until the first batch that is the model's default, not the editor's value.</summary>
    public float CellSize
    {
        get => Model.CellSize;
        set
        {
            _cellSize = value;
            Model.CellSize = value;
        }
    }

    public Vector2 CellPivot
    {
        get => Model.CellPivot;
        set
        {
            _cellPivot = value;
            Model.CellPivot = value;
        }
    }

    public float Spacing
    {
        get => Model.Spacing;
        set
        {
            _spacing = value;
            Model.Spacing = value;
        }
    }

    public override Vector2 ContentFitSizeDelta =>
        Axis.OnAxis(MathF.Max(0f, Model.ContentPreferredSize + (HeaderFooter?.Size ?? 0f) - Axis.Along(Viewport.Rect.Size)));

    /// <summary>The rate of the cell's pivot; on a vertical list the last cells may exceed 1, a horizontal one clamps.</summary>
    public override float RateByIndex(int index) => Axis.RateOf(Model.CellPosition(index) + HeaderLength, Content);

    protected override void BatchSerializeField()
    {
        Model.CellSize = _cellSize;
        Model.CellPivot = _cellPivot;
        Model.Spacing = _spacing;
        base.BatchSerializeField();
    }
}
