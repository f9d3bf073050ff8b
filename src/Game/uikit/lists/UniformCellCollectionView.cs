using System.Numerics;
using Sulvex.Collection;

namespace Sulvex.Components;

/// <summary>
/// A recycled view along one axis whose cells share one size, pivot and spacing, set in the editor and handed to the
/// model at every batch; <typeparamref name="TValue"/> is a float for lists, a 2D vector for tiles.
/// </summary>
public abstract class UniformCellCollectionView<T, TValue> : AxisCollectionView<T>
    where T : class, IVirtualCollection, IVirtualCollection<TValue>
{
    private TValue _cellSize;
    private Vector2 _cellPivot;
    private TValue _spacing;

    /// <summary>Starts with the model type's defaults, which the editor's values replace.</summary>
    protected UniformCellCollectionView(TValue cellSize, Vector2 cellPivot, TValue spacing)
    {
        _cellSize = cellSize;
        _cellPivot = cellPivot;
        _spacing = spacing;
    }

    /// <summary>The model's cell size; until the first batch that is the model's default, not the editor's value.</summary>
    public TValue CellSize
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

    public TValue Spacing
    {
        get => Model.Spacing;
        set
        {
            _spacing = value;
            Model.Spacing = value;
        }
    }

    protected override void BatchSerializeField()
    {
        Model.CellSize = _cellSize;
        Model.CellPivot = _cellPivot;
        Model.Spacing = _spacing;
        base.BatchSerializeField();
    }
}
