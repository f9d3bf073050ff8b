/*
 * Gives callers the scale shortcuts for a Transform, in to, from and by forms. Float and vector
 * forms go through Scale to the shared To, From and By, which read the current scale at the call.
 * Single-axis forms have Scale fill a TweenScaleOrder, and an order passed in goes directly to the
 * matching Ordered method.
 */
using System.Numerics;
using Engine;

namespace Sulvex.Tween;

public static partial class TweenUtils
{
    /// <summary>
    /// Each update writes back the z scale it finds, so pass z as well when all three axes should
    /// change together.
    /// </summary>
    public static TweenVector3 ScaleTo(Transform transform, float duration, float x, float y) => Scale.To(transform, duration, x, y);

    public static TweenVector3 ScaleTo(Transform transform, float duration, float x, float y, float z) => Scale.To(transform, duration, x, y, z);

    /// <summary>
    /// The vector's type chooses the form: a Vector3 whose Z is 0 scales z down to 0, where a
    /// Vector2 leaves z alone.
    /// </summary>
    public static TweenVector3 ScaleTo(Transform transform, float duration, Vector2 to) => ScaleTo(transform, duration, to.X, to.Y);

    public static TweenVector3 ScaleTo(Transform transform, float duration, Vector3 to) => ScaleTo(transform, duration, to.X, to.Y, to.Z);

    public static TweenVector3 ScaleTo(Transform transform, TweenScaleOrder order) => OrderedTo(order, transform);

    public static TweenVector3 ScaleToX(Transform transform, float duration, float x) => Scale.AxisTo(transform, duration, x: x);

    public static TweenVector3 ScaleToY(Transform transform, float duration, float y) => Scale.AxisTo(transform, duration, y: y);

    public static TweenVector3 ScaleToZ(Transform transform, float duration, float z) => Scale.AxisTo(transform, duration, z: z);

    /// <summary>
    /// x and y are the starting scale. From 0 and 0 the tween grows to the scale held at the call,
    /// so calling it while the transform is already shrunk makes it end shrunk.
    /// </summary>
    public static TweenVector3 ScaleFrom(Transform transform, float duration, float x, float y) => Scale.From(transform, duration, x, y);

    public static TweenVector3 ScaleFrom(Transform transform, float duration, float x, float y, float z) => Scale.From(transform, duration, x, y, z);

    public static TweenVector3 ScaleFrom(Transform transform, float duration, Vector2 from) => ScaleFrom(transform, duration, from.X, from.Y);

    public static TweenVector3 ScaleFrom(Transform transform, float duration, Vector3 from) => ScaleFrom(transform, duration, from.X, from.Y, from.Z);

    public static TweenVector3 ScaleFrom(Transform transform, TweenScaleOrder order) => OrderedFrom(order, transform);

    public static TweenVector3 ScaleFromX(Transform transform, float duration, float x) => Scale.AxisFrom(transform, duration, x: x);

    public static TweenVector3 ScaleFromY(Transform transform, float duration, float y) => Scale.AxisFrom(transform, duration, y: y);

    public static TweenVector3 ScaleFromZ(Transform transform, float duration, float z) => Scale.AxisFrom(transform, duration, z: z);

    /// <summary>
    /// The offset is added, not multiplied: a scale of 1 with an offset of 2 ends at 3, and with -1
    /// it ends at 0.
    /// </summary>
    public static TweenVector3 ScaleBy(Transform transform, float duration, float x, float y) => Scale.By(transform, duration, x, y);

    public static TweenVector3 ScaleBy(Transform transform, float duration, float x, float y, float z) => Scale.By(transform, duration, x, y, z);

    public static TweenVector3 ScaleBy(Transform transform, float duration, Vector2 offset) => ScaleBy(transform, duration, offset.X, offset.Y);

    public static TweenVector3 ScaleBy(Transform transform, float duration, Vector3 offset) => ScaleBy(transform, duration, offset.X, offset.Y, offset.Z);

    public static TweenVector3 ScaleBy(Transform transform, TweenScaleOrder order) => OrderedBy(order, transform);

    /// <summary>
    /// Only x goes into the order, and the final scale is what its GetByValue returns for the
    /// current one.
    /// </summary>
    public static TweenVector3 ScaleByX(Transform transform, float duration, float x) => Scale.AxisBy(transform, duration, x: x);

    public static TweenVector3 ScaleByY(Transform transform, float duration, float y) => Scale.AxisBy(transform, duration, y: y);

    public static TweenVector3 ScaleByZ(Transform transform, float duration, float z) => Scale.AxisBy(transform, duration, z: z);
}
