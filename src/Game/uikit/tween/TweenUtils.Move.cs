/*
 * Gives callers the position shortcuts for a Transform: to a place, from a place, or by an offset.
 * Float and vector forms go through Move to the shared To, From and By. Single-axis forms have
 * Move fill a TweenPositionOrder, and an order passed in goes straight to OrderedTo, OrderedFrom
 * or OrderedBy. The position held at the call supplies whichever end the caller does not give.
 */
using System.Numerics;
using Engine;

namespace Sulvex.Tween;

public static partial class TweenUtils
{
    /// <summary>
    /// Without z the tween leaves z to the transform: each update writes back the z it finds there,
    /// so something else may move it meanwhile.
    /// </summary>
    public static TweenVector3 MoveTo(Transform transform, float duration, float x, float y) => Move.To(transform, duration, x, y);

    public static TweenVector3 MoveTo(Transform transform, float duration, float x, float y, float z) => Move.To(transform, duration, x, y, z);

    /// <summary>
    /// A Vector2 selects the two-component form and so leaves z alone, whereas a Vector3 with Z at
    /// 0 drives z to 0.
    /// </summary>
    public static TweenVector3 MoveTo(Transform transform, float duration, Vector2 to) => MoveTo(transform, duration, to.X, to.Y);

    public static TweenVector3 MoveTo(Transform transform, float duration, Vector3 to) => MoveTo(transform, duration, to.X, to.Y, to.Z);

    public static TweenVector3 MoveTo(Transform transform, TweenPositionOrder order) => OrderedTo(order, transform);

    /// <summary>
    /// The argument is named because Move.AxisTo takes x, y and z as optional values and passes the
    /// omitted ones to the order as null.
    /// </summary>
    public static TweenVector3 MoveToX(Transform transform, float duration, float x) => Move.AxisTo(transform, duration, x: x);

    public static TweenVector3 MoveToY(Transform transform, float duration, float y) => Move.AxisTo(transform, duration, y: y);

    public static TweenVector3 MoveToZ(Transform transform, float duration, float z) => Move.AxisTo(transform, duration, z: z);

    public static TweenVector3 MoveFrom(Transform transform, float duration, float x, float y) => Move.From(transform, duration, x, y);

    public static TweenVector3 MoveFrom(Transform transform, float duration, float x, float y, float z) => Move.From(transform, duration, x, y, z);

    public static TweenVector3 MoveFrom(Transform transform, float duration, Vector2 from) => MoveFrom(transform, duration, from.X, from.Y);

    public static TweenVector3 MoveFrom(Transform transform, float duration, Vector3 from) => MoveFrom(transform, duration, from.X, from.Y, from.Z);

    public static TweenVector3 MoveFrom(Transform transform, TweenPositionOrder order) => OrderedFrom(order, transform);

    public static TweenVector3 MoveFromX(Transform transform, float duration, float x) => Move.AxisFrom(transform, duration, x: x);

    public static TweenVector3 MoveFromY(Transform transform, float duration, float y) => Move.AxisFrom(transform, duration, y: y);

    public static TweenVector3 MoveFromZ(Transform transform, float duration, float z) => Move.AxisFrom(transform, duration, z: z);

    /// <summary>
    /// From (1, 2, 3) with x 4 and y 5 the tween ends at x 5 and y 7, while z is left to the
    /// transform.
    /// </summary>
    public static TweenVector3 MoveBy(Transform transform, float duration, float x, float y) => Move.By(transform, duration, x, y);

    public static TweenVector3 MoveBy(Transform transform, float duration, float x, float y, float z) => Move.By(transform, duration, x, y, z);

    public static TweenVector3 MoveBy(Transform transform, float duration, Vector2 offset) => MoveBy(transform, duration, offset.X, offset.Y);

    public static TweenVector3 MoveBy(Transform transform, float duration, Vector3 offset) => MoveBy(transform, duration, offset.X, offset.Y, offset.Z);

    public static TweenVector3 MoveBy(Transform transform, TweenPositionOrder order) => OrderedBy(order, transform);

    public static TweenVector3 MoveByX(Transform transform, float duration, float x) => Move.AxisBy(transform, duration, x: x);

    public static TweenVector3 MoveByY(Transform transform, float duration, float y) => Move.AxisBy(transform, duration, y: y);

    /// <summary>
    /// Goes through OrderedBy, so the order's GetByValue, not the plain sum in By, gives the final
    /// position.
    /// </summary>
    public static TweenVector3 MoveByZ(Transform transform, float duration, float z) => Move.AxisBy(transform, duration, z: z);
}
