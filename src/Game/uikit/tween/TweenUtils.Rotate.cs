/*
 * Gives callers the rotation shortcuts for a Transform, with the rotation handled as three
 * separate numbers in a Vector3. Float and Vector3 forms go through Rotate to the shared To, From
 * and By, single-axis forms set one component of a new TweenRotationOrder, and a ready order goes
 * to the Ordered methods. There is no two-component form, so the plain calls drive all three
 * components.
 */
using System.Numerics;
using Engine;

namespace Sulvex.Tween;

public static partial class TweenUtils
{
    /// <summary>
    /// TweenVector3 runs each component straight from begin to final, with no search for a shorter
    /// way round: 350 to 10 goes down through 180.
    /// </summary>
    public static TweenVector3 RotateTo(Transform transform, float duration, float x, float y, float z) => Rotate.To(transform, duration, x, y, z);

    public static TweenVector3 RotateTo(Transform transform, float duration, Vector3 to) => RotateTo(transform, duration, to.X, to.Y, to.Z);

    public static TweenVector3 RotateTo(Transform transform, TweenRotationOrder order) => OrderedTo(order, transform);

    /// <summary>
    /// Only x is given to the order; y and z reach it as null, which is not the same as 0.
    /// </summary>
    public static TweenVector3 RotateToX(Transform transform, float duration, float x) => Rotate.AxisTo(transform, duration, x: x);

    public static TweenVector3 RotateToY(Transform transform, float duration, float y) => Rotate.AxisTo(transform, duration, y: y);

    public static TweenVector3 RotateToZ(Transform transform, float duration, float z) => Rotate.AxisTo(transform, duration, z: z);

    public static TweenVector3 RotateFrom(Transform transform, float duration, float x, float y, float z) => Rotate.From(transform, duration, x, y, z);

    public static TweenVector3 RotateFrom(Transform transform, float duration, Vector3 from) => RotateFrom(transform, duration, from.X, from.Y, from.Z);

    public static TweenVector3 RotateFrom(Transform transform, TweenRotationOrder order) => OrderedFrom(order, transform);

    public static TweenVector3 RotateFromX(Transform transform, float duration, float x) => Rotate.AxisFrom(transform, duration, x: x);

    public static TweenVector3 RotateFromY(Transform transform, float duration, float y) => Rotate.AxisFrom(transform, duration, y: y);

    public static TweenVector3 RotateFromZ(Transform transform, float duration, float z) => Rotate.AxisFrom(transform, duration, z: z);

    /// <summary>
    /// The offset is added per component, so 350 with an offset of 20 gives a final value of 370,
    /// not 10.
    /// </summary>
    public static TweenVector3 RotateBy(Transform transform, float duration, float x, float y, float z) => Rotate.By(transform, duration, x, y, z);

    public static TweenVector3 RotateBy(Transform transform, float duration, Vector3 offset) => RotateBy(transform, duration, offset.X, offset.Y, offset.Z);

    public static TweenVector3 RotateBy(Transform transform, TweenRotationOrder order) => OrderedBy(order, transform);

    public static TweenVector3 RotateByX(Transform transform, float duration, float x) => Rotate.AxisBy(transform, duration, x: x);

    public static TweenVector3 RotateByY(Transform transform, float duration, float y) => Rotate.AxisBy(transform, duration, y: y);

    public static TweenVector3 RotateByZ(Transform transform, float duration, float z) => Rotate.AxisBy(transform, duration, z: z);
}
