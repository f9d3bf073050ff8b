using System.Numerics;
using Sulvex.Collection;

namespace Sulvex.Components;

/// <summary>
/// A recycled view that scrolls along one axis: the origin, header lengths, rates and jumps that lists and tiles of the
/// same axis share.
/// </summary>
public abstract class AxisCollectionView<T> : VirtualCollectionView<T>
    where T : class, IVirtualCollection
{
    public override Vector2 ScrollOriginPoint => Axis.ScrollOriginPoint(Content);

    public override Vector2 HeaderFooterSize => Axis.OnAxis(HeaderFooter?.Size ?? 0f);

    public override Vector2 HeaderSize => Axis.OnAxis(HeaderLength);

    public virtual float ScrollRate => Axis.ScrollRate(Content);

    public virtual float ContentPositionRate => Axis.ContentPositionRate(Content, Axis.Along(Viewport.Rect.Size));

    /// <summary>The axis the view scrolls along.</summary>
    protected abstract ScrollAxis Axis { get; }

    protected float HeaderLength => HeaderFooter?.HeaderSize ?? 0f;

    public override void UpdateScrollingEnabled() => Axis.SetScrolling(ScrollRect, IsValidScroll);

    /// <summary>The rate of the item's cell; on the vertical axis the last cells may exceed 1, on the horizontal it clamps.</summary>
    public abstract float RateByIndex(int index);

    /// <summary>Jumps so that the point at the rate of the cell area (header and footer left out) is mid-viewport.</summary>
    public virtual void JumpByRate(float rate) => JumpByRate(Axis.CellAreaRate(Content, HeaderFooter, rate), false);

    /// <summary>Puts the point at the rate of the content mid-viewport as far as the content allows; content no longer than the viewport stays.</summary>
    public virtual void JumpByRate(float rate, bool withHeaderFooter) => Axis.JumpByRate(this, rate, withHeaderFooter);

    public virtual void JumpByIndex(int index) => JumpByRate(RateByIndex(index), false);

    public virtual void JumpByRateWithHeaderFooter(float rate) => JumpByRate(rate, true);

    public virtual Vector3 CalculateJumpPositionByRate(float rate, bool withHeaderFooter) =>
        Axis.CalculateJumpPosition(Content, Axis.Along(Viewport.Rect.Size), HeaderFooter, rate, withHeaderFooter);
}
