/*
 * Supplies the Vector4 arithmetic for TweenBase: ValueAt blends from Begin to Final by
 * Progress(time), and Change is the difference between the two.
 */
using System.Numerics;

namespace Sulvex.Tween;

/// <summary>A tween of a four-component vector, component by component, unclamped.</summary>
public class TweenVector4 : TweenBase<Vector4>
{
    public TweenVector4()
    {
    }

    public TweenVector4(Action<ITween<Vector4>> onUpdate)
        : base(onUpdate)
    {
    }

    public TweenVector4(ITween<Vector4> other)
        : base(other)
    {
    }

    public TweenVector4(ITween<Vector4> other, Action<ITween<Vector4>> onUpdate)
        : base(other, onUpdate)
    {
    }

    /// <inheritdoc/>
    public override Vector4 Change
    {
        get => Final - Begin;
        // Stores no separate change: the value is turned into a Final at once, using the Begin
        // held at that moment.
        set => Final = Begin + value;
    }

    /// <inheritdoc/>
    public override Vector4 ValueAt(float time)
    {
        var begin = Begin;
        return begin + ((Final - begin) * Progress(time));
    }
}
