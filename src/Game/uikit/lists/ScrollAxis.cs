using System.Numerics;
using Engine.UI;
using Sulvex.Components;

namespace Sulvex.Collection;

/// <summary>
/// The geometry of one scroll axis that every recycled view scrolling along it shares: the origin point, the rates, the
/// jumps and the scroll switch. Stateless; one instance per axis.
/// </summary>
public abstract class ScrollAxis
{
    /// <summary>Scrolls up and down; lengths are heights, the head edge is the top.</summary>
    public static readonly ScrollAxis Vertical = new VerticalAxis();

    /// <summary>Scrolls left and right; lengths are widths, the head edge is the left.</summary>
    public static readonly ScrollAxis Horizontal = new HorizontalAxis();

    private protected ScrollAxis()
    {
    }

    /// <summary>The component of a vector on this axis.</summary>
    public abstract float Along(Vector2 value);

    /// <summary>A vector with <paramref name="value"/> on this axis and zero on the other.</summary>
    public abstract Vector2 OnAxis(float value);

    /// <summary>The content's local position that shows its first items: its head corner on its parent's.</summary>
    public abstract Vector2 ScrollOriginPoint(RectTransform content);

    public abstract float ScrollRate(RectTransform content);

    /// <summary>The rate of the content point at the middle of the viewport.</summary>
    public abstract float ContentPositionRate(RectTransform content, float viewLength);

    /// <summary>The rate of a span from the head edge: unclamped on the vertical axis, clamped to 1 on the horizontal.</summary>
    public abstract float RateOf(float span, RectTransform content);

    public abstract void SetScrolling(ScrollRect scrollRect, bool enabled);

    /// <summary>
    /// The content position that puts the point at the rate of the content mid-viewport as far as the content allows;
    /// without <paramref name="withHeaderFooter"/>, header and footer stay out of view.
    /// </summary>
    public Vector3 CalculateJumpPosition(RectTransform content, float viewLength, VirtualCollectionHeaderFooter? headerFooter, float rate, bool withHeaderFooter)
    {
        ArgumentNullException.ThrowIfNull(content);
        var r = Math.Clamp(rate, 0f, 1f);
        var length = Along(content.Rect.Size);
        var (head, tail) = (0f, length - viewLength);
        if (headerFooter is not null && !withHeaderFooter)
        {
            (head, tail) = (head + headerFooter.HeaderSize, tail - headerFooter.FooterSize);
        }

        return JumpPosition(content, (length * r) - (viewLength / 2f), head, tail);
    }

    /// <summary>
    /// The content position that puts the point at the rate of <paramref name="length"/> mid-viewport, shifted toward
    /// the head edge by <paramref name="offset"/>, as far as that length allows.
    /// </summary>
    public Vector3 CalculateJumpPosition(RectTransform content, float length, float viewLength, float rate, float offset)
    {
        ArgumentNullException.ThrowIfNull(content);
        var r = Math.Clamp(rate, 0f, 1f);
        return JumpPosition(content, (length * r) - (viewLength / 2f) - offset, 0f, length - viewLength);
    }

    /// <summary>
    /// The scroll offsets of a content against its parent: x is how far its left edge lies left of the parent's, y how
    /// far its top edge lies above the parent's.
    /// </summary>
    public static Vector2 ScrollPosition(RectTransform content)
    {
        var (size, pivot, parentSize, parentPivot) = Frame(content);
        var local = content.LocalPosition;
        return new Vector2(
            (size.X * pivot.X) - (parentSize.X * parentPivot.X) - local.X,
            local.Y + (size.Y * (1f - pivot.Y)) - (parentSize.Y * (1f - parentPivot.Y)));
    }

    /// <summary>Whether the viewport is narrower or lower than the content.</summary>
    public static bool IsValidScroll(RectTransform viewport, RectTransform content)
    {
        ArgumentNullException.ThrowIfNull(viewport);
        ArgumentNullException.ThrowIfNull(content);
        var view = viewport.Rect.Size;
        var size = content.Rect.Size;
        return view.X < size.X || view.Y < size.Y;
    }

    /// <summary>The sign of a step from the head edge toward the back in content coordinates: −1 down, +1 right.</summary>
    public abstract float TowardBack { get; }

    /// <summary>The distance of a content point from the head edge, positive toward the back.</summary>
    public float FrontDistance(Vector2 point) => Along(point) * TowardBack;

    /// <summary>A vector that lies <paramref name="distance"/> from the origin toward the back of the axis.</summary>
    public Vector2 TowardBackBy(float distance) => OnAxis(distance * TowardBack);

    /// <summary>The value with its component on this axis replaced.</summary>
    public abstract Vector2 WithAlong(Vector2 value, float along);

    /// <summary>Where a spare cell waits: a viewport's length before the content's head edge, with no size.</summary>
    public abstract Vector2 OutOfContent(float viewLength);

    /// <summary>The lower bound when the target is below it, else the upper bound when above it; the lower bound wins a crossed range.</summary>
    private static float ClampJump(float target, float lo, float hi) => target < lo ? lo : target > hi ? hi : target;

    /// <summary>
    /// The content's local position scrolled <paramref name="offset"/> from its origin point, kept between the scroll
    /// offsets <paramref name="head"/> and <paramref name="tail"/>. Measured from the origin, so it holds whatever the
    /// content's and the viewport's pivots are.
    /// </summary>
    private Vector3 JumpPosition(RectTransform content, float offset, float head, float tail)
    {
        var origin = ScrollOriginPoint(content);
        var start = Along(origin);
        float At(float scrolled) => start - (TowardBack * scrolled);
        var (lo, hi) = TowardBack < 0f ? (At(head), At(tail)) : (At(tail), At(head));
        return new Vector3(WithAlong(origin, ClampJump(At(offset), lo, hi)), 0f);
    }

    /// <summary>Jumps a view's content by rate; content no longer than the viewport stays, with its inertia.</summary>
    public void JumpByRate<T>(VirtualCollectionView<T> view, float rate, bool withHeaderFooter)
        where T : class, IVirtualCollection
    {
        ArgumentNullException.ThrowIfNull(view);
        var viewLength = Along(view.Viewport.Rect.Size);
        if (Along(view.Content.Rect.Size) <= viewLength)
        {
            return;
        }

        view.ScrollRect.StopMovement();
        view.Content.LocalPosition = CalculateJumpPosition(view.Content, viewLength, view.HeaderFooter, rate, withHeaderFooter);
    }

    /// <summary>Maps a rate of the whole content onto the cell area between header and footer.</summary>
    public float CellAreaRate(RectTransform content, VirtualCollectionHeaderFooter? headerFooter, float rate)
    {
        ArgumentNullException.ThrowIfNull(content);
        if (headerFooter is null)
        {
            return rate;
        }

        var length = Along(content.Rect.Size);
        return (((length - headerFooter.Size) * rate) + headerFooter.HeaderSize) / length;
    }

    /// <summary>The content's size and pivot, and its parent's (zero without a rectangle parent).</summary>
    public static (Vector2 Size, Vector2 Pivot, Vector2 ParentSize, Vector2 ParentPivot) Frame(RectTransform content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var parent = content.ParentRect;
        return (content.Rect.Size, content.Pivot, parent?.Rect.Size ?? Vector2.Zero, parent?.Pivot ?? Vector2.Zero);
    }

    private sealed class VerticalAxis : ScrollAxis
    {
        public override float Along(Vector2 value) => value.Y;

        public override Vector2 OnAxis(float value) => new(0f, value);

        public override Vector2 OutOfContent(float viewLength) => new(0f, viewLength);

        public override float TowardBack => -1f;

        public override Vector2 WithAlong(Vector2 value, float along) => value with { Y = along };

        public override Vector2 ScrollOriginPoint(RectTransform content)
        {
            var (size, pivot, parentSize, parentPivot) = Frame(content);
            return new Vector2((size.X * pivot.X) - (parentSize.X * parentPivot.X), -((size.Y * (1f - pivot.Y)) - (parentSize.Y * (1f - parentPivot.Y))));
        }

        public override float ScrollRate(RectTransform content) => Math.Clamp(content.LocalPosition.Y * content.Pivot.Y / content.Rect.Height, 0f, 1f);

        public override float ContentPositionRate(RectTransform content, float viewLength) =>
            Math.Clamp((content.LocalPosition.Y + (viewLength / 2f)) / content.Rect.Height, 0f, 1f);

        public override float RateOf(float span, RectTransform content) => span / content.Rect.Height;

        public override void SetScrolling(ScrollRect scrollRect, bool enabled) => scrollRect.Vertical = enabled;
    }

    private sealed class HorizontalAxis : ScrollAxis
    {
        public override float Along(Vector2 value) => value.X;

        public override Vector2 OnAxis(float value) => new(value, 0f);

        public override Vector2 OutOfContent(float viewLength) => new(-viewLength, 0f);

        public override float TowardBack => 1f;

        public override Vector2 WithAlong(Vector2 value, float along) => value with { X = along };

        public override Vector2 ScrollOriginPoint(RectTransform content)
        {
            var (size, pivot, parentSize, parentPivot) = Frame(content);
            return new Vector2((size.X * pivot.X) - (parentSize.X * parentPivot.X), (size.Y * pivot.Y) - (parentSize.Y * parentPivot.Y));
        }

        public override float ScrollRate(RectTransform content) => Math.Clamp(content.LocalPosition.X * (content.Pivot.X - 1f) / content.Rect.Width, 0f, 1f);

        public override float ContentPositionRate(RectTransform content, float viewLength) =>
            Math.Clamp(((viewLength / 2f) - content.LocalPosition.X) / content.Rect.Width, 0f, 1f);

        public override float RateOf(float span, RectTransform content) => Math.Clamp(span / content.Rect.Width, 0f, 1f);

        public override void SetScrolling(ScrollRect scrollRect, bool enabled) => scrollRect.Horizontal = enabled;
    }
}
