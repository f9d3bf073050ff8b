using System.Numerics;
using Sulvex.Collection;

namespace Sulvex.Components;

/// <summary>A recycled single-column or single-row list of equally long cells, with jumps by rate or by index.</summary>
public abstract class ListViewBase : VirtualCollectionView<IListLayout>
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

    public override Vector2 ScrollOriginPoint => Axis.ScrollOriginPoint(Content);

    public override Vector2 HeaderFooterSize => Axis.OnAxis(HeaderFooter?.Size ?? 0f);

    public override Vector2 HeaderSize => Axis.OnAxis(HeaderLength);

    public override Vector2 ContentFitSizeDelta =>
        Axis.OnAxis(MathF.Max(0f, Model.ContentPreferredSize + (HeaderFooter?.Size ?? 0f) - Axis.Along(Viewport.Rect.Size)));

    public virtual float ScrollRate => Axis.ScrollRate(Content);

    public virtual float ContentPositionRate => Axis.ContentPositionRate(Content, Axis.Along(Viewport.Rect.Size));

    /// <summary>The axis the list scrolls along.</summary>
    protected abstract ScrollAxis Axis { get; }

    protected float HeaderLength => HeaderFooter?.HeaderSize ?? 0f;

    public override void UpdateScrollingEnabled() => Axis.SetScrolling(ScrollRect, IsValidScroll);

    /// <summary>The rate of the cell's pivot; on a vertical list the last cells may exceed 1, a horizontal one clamps.</summary>
    public virtual float RateByIndex(int index) => Axis.RateOf(Model.CellPosition(index) + HeaderLength, Content);

    /// <summary>Jumps so that the point at the rate of the cell area (header and footer left out) is mid-viewport.</summary>
    public virtual void JumpByRate(float rate) => JumpByRate(Axis.CellAreaRate(Content, HeaderFooter, rate), false);

    /// <summary>Puts the point at the rate of the content mid-viewport as far as the content allows; content no longer than the viewport stays.</summary>
    public virtual void JumpByRate(float rate, bool withHeaderFooter) => Axis.JumpByRate(this, rate, withHeaderFooter);

    public virtual void JumpByIndex(int index) => JumpByRate(RateByIndex(index), false);

    public virtual void JumpByRateWithHeaderFooter(float rate) => JumpByRate(rate, true);

    public virtual Vector3 CalculateJumpPositionByRate(float rate, bool withHeaderFooter) =>
        Axis.CalculateJumpPosition(Content, Axis.Along(Viewport.Rect.Size), HeaderFooter, rate, withHeaderFooter);

    protected override void BatchSerializeField()
    {
        Model.CellSize = _cellSize;
        Model.CellPivot = _cellPivot;
        Model.Spacing = _spacing;
        base.BatchSerializeField();
    }
}
