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
    private PendingJump? _pendingJump;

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
    /// <remarks>Asked before the first layout, the jump waits for it: the sizes it needs are not known yet.</remarks>
    public virtual void JumpByRate(float rate)
    {
        if (Defer(new PendingJump(PendingJump.Kind.CellAreaRate, rate, 0)))
        {
            return;
        }

        JumpByRate(Axis.CellAreaRate(Content, HeaderFooter, rate), false);
    }

    /// <summary>Puts the point at the rate of the content mid-viewport as far as the content allows; content no longer than the viewport stays.</summary>
    /// <remarks>Asked before the first layout, the jump waits for it.</remarks>
    public virtual void JumpByRate(float rate, bool withHeaderFooter)
    {
        if (!Defer(new PendingJump(withHeaderFooter ? PendingJump.Kind.WithHeaderFooter : PendingJump.Kind.ContentRate, rate, 0)))
        {
            Axis.JumpByRate(this, rate, withHeaderFooter);
        }
    }

    /// <summary>Puts the cell's point mid-viewport as far as the content allows; asked before the first layout, the jump waits for it.</summary>
    public virtual void JumpByIndex(int index)
    {
        if (!Defer(new PendingJump(PendingJump.Kind.Index, 0f, index)))
        {
            JumpByRate(RateByIndex(index), false);
        }
    }

    public virtual void JumpByRateWithHeaderFooter(float rate) => JumpByRate(rate, true);

    public virtual Vector3 CalculateJumpPositionByRate(float rate, bool withHeaderFooter) =>
        Axis.CalculateJumpPosition(Content, Axis.Along(Viewport.Rect.Size), HeaderFooter, rate, withHeaderFooter);

    /// <summary>Lays the view out on its first enabling, then makes the jump that was asked before it, if any.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (_pendingJump is not { } jump || !IsLaidOut)
        {
            return;
        }

        _pendingJump = null;
        switch (jump.Type)
        {
            case PendingJump.Kind.Index:
                JumpByIndex(jump.Index);
                break;
            case PendingJump.Kind.CellAreaRate:
                JumpByRate(jump.Rate);
                break;
            default:
                JumpByRate(jump.Rate, jump.Type == PendingJump.Kind.WithHeaderFooter);
                break;
        }
    }

    // Keeps the last jump asked before the first layout; false once laid out, when the jump is made at once.
    private bool Defer(PendingJump jump)
    {
        if (IsLaidOut)
        {
            return false;
        }

        _pendingJump = jump;
        return true;
    }

    private readonly record struct PendingJump(PendingJump.Kind Type, float Rate, int Index)
    {
        public enum Kind
        {
            Index,
            CellAreaRate,
            ContentRate,
            WithHeaderFooter,
        }
    }
}
