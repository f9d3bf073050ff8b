/*
 * Supplies the Vector2 arithmetic for TweenBase: ValueAt scales the span from Begin to Final by
 * Progress(time), and Change reads or sets that span.
 */
using System.Numerics;

namespace Sulvex.Tween;

/// <summary>A tween of a two-component vector, component by component, unclamped.</summary>
public class TweenVector2 : TweenBase<Vector2>
{
    public TweenVector2()
    {
    }

    public TweenVector2(Action<ITween<Vector2>> onUpdate)
        : base(onUpdate)
    {
    }

    public TweenVector2(ITween<Vector2> other)
        : base(other)
    {
    }

    public TweenVector2(ITween<Vector2> other, Action<ITween<Vector2>> onUpdate)
        : base(other, onUpdate)
    {
    }

    /// <inheritdoc/>
    public override Vector2 Change
    {
        get => Final - Begin;
        // Begin stays and Final moves, so set Begin first: with Begin (1, 2), a change of (3, 4)
        // gives Final (4, 6).
        set => Final = Begin + value;
    }

    /// <inheritdoc/>
    public override Vector2 ValueAt(float time)
    {
        var begin = Begin;
        return begin + ((Final - begin) * Progress(time));
    }
}
