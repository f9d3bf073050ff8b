/*
 * Turns a property and an order factory into a full set of shortcuts, with Move, Rotate and Scale
 * as the shared instances. Calls that give two or three plain numbers pass the property on to
 * TweenUtils.To, From or By. Single-axis calls make an order, fill it in Axes and pass it to the
 * matching Ordered method.
 */
using System.Numerics;
using Engine;

namespace Sulvex.Tween;

public static partial class TweenUtils
{
    /// <summary>
    /// The property and the order type must belong together: To, From and By use the first, while
    /// the axis calls use the Property of the order. The lambda makes a new order for each axis
    /// call, so axis values do not carry over between tweens.
    /// </summary>
    private static readonly TransformShortcuts Move = new(TransformProperty.Position, duration => new TweenPositionOrder(duration));
    private static readonly TransformShortcuts Rotate = new(TransformProperty.Rotation, duration => new TweenRotationOrder(duration));
    private static readonly TransformShortcuts Scale = new(TransformProperty.Scale, duration => new TweenScaleOrder(duration));

    // The move, rotate and scale families behave alike; they differ only in the property and in the order type
    // that carries a one-axis shortcut. Holds no state beyond those two.
    private sealed class TransformShortcuts(TransformProperty property, Func<float, TweenTransformOrder> newOrder)
    {
        /// <summary>
        /// The TweenUtils qualifier is needed, since a bare To would find this class's own
        /// overloads, which take no property.
        /// </summary>
        public TweenVector3 To(Transform transform, float duration, float x, float y) => TweenUtils.To(property, transform, duration, x, y);

        public TweenVector3 To(Transform transform, float duration, float x, float y, float z) => TweenUtils.To(property, transform, duration, new Vector3(x, y, z));

        public TweenVector3 From(Transform transform, float duration, float x, float y) => TweenUtils.From(property, transform, duration, x, y);

        public TweenVector3 From(Transform transform, float duration, float x, float y, float z) => TweenUtils.From(property, transform, duration, new Vector3(x, y, z));

        public TweenVector3 By(Transform transform, float duration, float x, float y) => TweenUtils.By(property, transform, duration, x, y);

        public TweenVector3 By(Transform transform, float duration, float x, float y, float z) => TweenUtils.By(property, transform, duration, new Vector3(x, y, z));

        /// <summary>
        /// null marks an axis as not given, so 0 stays usable as a real target.
        /// </summary>
        public TweenVector3 AxisTo(Transform transform, float duration, float? x = null, float? y = null, float? z = null) =>
            OrderedTo(Axes(duration, x, y, z), transform);

        public TweenVector3 AxisFrom(Transform transform, float duration, float? x = null, float? y = null, float? z = null) =>
            OrderedFrom(Axes(duration, x, y, z), transform);

        public TweenVector3 AxisBy(Transform transform, float duration, float? x = null, float? y = null, float? z = null) =>
            OrderedBy(Axes(duration, x, y, z), transform);

        private TweenTransformOrder Axes(float duration, float? x, float? y, float? z)
        {
            var order = newOrder(duration);
            order.X = x;
            order.Y = y;
            order.Z = z;
            return order;
        }
    }
}
