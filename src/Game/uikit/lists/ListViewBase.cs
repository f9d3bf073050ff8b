using System.Numerics;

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

    public abstract float ScrollRate { get; }

    public abstract float ContentPositionRate { get; }

    /// <summary>The content's length on the scroll axis.</summary>
    protected abstract float ContentLength { get; }

    /// <summary>The viewport's length on the scroll axis.</summary>
    protected float ViewportLength => Axis(Viewport.Rect.Size);

    protected float HeaderLength => HeaderFooter?.HeaderSize ?? 0f;

    protected float FooterLength => HeaderFooter?.FooterSize ?? 0f;

    protected float HeaderFooterLength => HeaderFooter?.Size ?? 0f;

    public override Vector2 HeaderFooterSize => OnAxis(HeaderFooterLength);

    public override Vector2 HeaderSize => OnAxis(HeaderLength);

    public override Vector2 ContentFitSizeDelta => OnAxis(MathF.Max(0f, Model.ContentPreferredSize + HeaderFooterLength - ViewportLength));

    public abstract float RateByIndex(int index);

    /// <summary>Jumps so that the point at the rate of the cell area (header and footer left out) is mid-viewport.</summary>
    public virtual void JumpByRate(float rate)
    {
        if (HeaderFooter is not null)
        {
            var length = ContentLength;
            rate = (((length - HeaderFooterLength) * rate) + HeaderLength) / length;
        }

        JumpByRate(rate, false);
    }

    /// <summary>Puts the point at the rate of the content mid-viewport as far as the content allows; content no longer than the viewport stays.</summary>
    public virtual void JumpByRate(float rate, bool withHeaderFooter)
    {
        if (ContentLength <= ViewportLength)
        {
            return;
        }

        ScrollRect.StopMovement();
        Content.LocalPosition = CalculateJumpPositionByRate(rate, withHeaderFooter);
    }

    public virtual void JumpByIndex(int index) => JumpByRate(RateByIndex(index), false);

    public virtual void JumpByRateWithHeaderFooter(float rate) => JumpByRate(rate, true);

    public virtual Vector3 CalculateJumpPositionByRate(float rate, bool withHeaderFooter)
    {
        var r = Math.Clamp(rate, 0f, 1f);
        var length = ContentLength;
        var view = ViewportLength;
        var (lo, hi) = JumpBounds(length, view);
        if (HeaderFooter is not null && !withHeaderFooter)
        {
            (lo, hi) = KeepHeaderFooterOut(lo, hi);
        }

        var target = JumpTarget((length * r) - (view / 2f));
        var position = target < lo ? lo : target > hi ? hi : target;
        return OnAxis(position, ScrollOriginPoint);
    }

    protected override void BatchSerializeField()
    {
        Model.CellSize = _cellSize;
        Model.CellPivot = _cellPivot;
        Model.Spacing = _spacing;
        base.BatchSerializeField();
    }

    /// <summary>The scroll-axis component of a vector.</summary>
    protected abstract float Axis(Vector2 value);

    /// <summary>A vector with <paramref name="value"/> on the scroll axis and zero on the other.</summary>
    protected abstract Vector2 OnAxis(float value);

    /// <summary>The content position with <paramref name="value"/> on the scroll axis and the origin's value on the other.</summary>
    protected abstract Vector3 OnAxis(float value, Vector2 origin);

    /// <summary>The lowest and highest content position on the scroll axis that keeps the viewport filled.</summary>
    protected abstract (float Lo, float Hi) JumpBounds(float length, float view);

    /// <summary>Narrows the bounds so that header and footer stay out of view.</summary>
    protected abstract (float Lo, float Hi) KeepHeaderFooterOut(float lo, float hi);

    /// <summary>The content position on the scroll axis that brings the span from the head edge to the viewport's head edge.</summary>
    protected abstract float JumpTarget(float span);
}
