/*
 * Supplies the Vector3 arithmetic for TweenBase, which the move, rotate and scale shortcuts use:
 * ValueAt adds to Begin the part of the span that Progress(time) gives.
 */
using System.Numerics;

namespace Sulvex.Tween;

/// <summary>A tween of a three-component vector, component by component, unclamped.</summary>
public class TweenVector3 : TweenBase<Vector3>
{
    public TweenVector3()
    {
    }

    public TweenVector3(Action<ITween<Vector3>> onUpdate)
        : base(onUpdate)
    {
    }

    public TweenVector3(ITween<Vector3> other)
        : base(other)
    {
    }

    public TweenVector3(ITween<Vector3> other, Action<ITween<Vector3>> onUpdate)
        : base(other, onUpdate)
    {
    }

    /// <inheritdoc/>
    public override Vector3 Change
    {
        get => Final - Begin;
        set => Final = Begin + value;
    }

    /// <inheritdoc/>
    public override Vector3 ValueAt(float time)
    {
        var begin = Begin;
        // With begin 2 and final 10 in a component, a progress of 0.25 gives 4, and one of 1.5
        // gives 14.
        return begin + ((Final - begin) * Progress(time));
    }
}
