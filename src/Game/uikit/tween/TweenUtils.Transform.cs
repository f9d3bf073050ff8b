/*
 * Does the work behind the move, rotate and scale shortcuts, with a TransformProperty saying which
 * vector of the Transform is read and written. To, From and By work out begin and final, then pass
 * them to a Bind overload that attaches a VectorWriter. The Ordered methods take the property, the
 * given end and the update function from a TweenTransformOrder instead. The end left open is read
 * from the transform once, at the call.
 */
using System.Numerics;
using Engine;

namespace Sulvex.Tween;

public static partial class TweenUtils
{
    private static TweenVector3 To(TransformProperty property, Transform transform, float duration, Vector3 final) =>
        Bind(property, transform, duration, property.Get(transform), final, keepZ: false);

    /// <summary>
    /// The 0f for z does not reach the transform, as keepZ makes the writer put the current z in
    /// its place.
    /// </summary>
    private static TweenVector3 To(TransformProperty property, Transform transform, float duration, float x, float y) =>
        Bind(property, transform, duration, property.Get(transform), new Vector3(x, y, 0f), keepZ: true);

    private static TweenVector3 From(TransformProperty property, Transform transform, float duration, Vector3 from) =>
        Bind(property, transform, duration, from, property.Get(transform), keepZ: false);

    private static TweenVector3 From(TransformProperty property, Transform transform, float duration, float x, float y) =>
        Bind(property, transform, duration, new Vector3(x, y, 0f), property.Get(transform), keepZ: true);

    private static TweenVector3 By(TransformProperty property, Transform transform, float duration, Vector3 offset)
    {
        var current = property.Get(transform);
        return Bind(property, transform, duration, current, current + offset, keepZ: false);
    }

    private static TweenVector3 By(TransformProperty property, Transform transform, float duration, float x, float y)
    {
        // One read gives both begin and the base of the sum. z is the same at both ends, and keepZ
        // still leaves it to the transform during the tween.
        var current = property.Get(transform);
        return Bind(property, transform, duration, current, new Vector3(current.X + x, current.Y + y, current.Z), keepZ: true);
    }

    private static TweenVector3 Bind(TransformProperty property, Transform transform, float duration, Vector3 begin, Vector3 final, bool keepZ) =>
        Bind(new TweenVector3(), duration, begin, final, new VectorWriter(property, transform, keepZ).Write);

    private static TweenVector3 OrderedTo(TweenTransformOrder order, Transform transform) =>
        Bind(new TweenVector3(), order, order.Property.Get(transform), order.GetToValue(), order.CreateOnUpdate(transform));

    private static TweenVector3 OrderedFrom(TweenTransformOrder order, Transform transform) =>
        Bind(new TweenVector3(), order, order.GetFromValue(), order.Property.Get(transform), order.CreateOnUpdate(transform));

    private static TweenVector3 OrderedBy(TweenTransformOrder order, Transform transform)
    {
        // The same value serves as begin and as the base for GetByValue, so the two agree.
        var current = order.Property.Get(transform);
        return Bind(new TweenVector3(), order, current, order.GetByValue(current), order.CreateOnUpdate(transform));
    }

    private sealed class VectorWriter(TransformProperty property, Transform transform, bool keepZ)
    {
        public void Write(ITween<Vector3> tween)
        {
            var value = tween.Value;
            // z is read at the update, not at the call: a tween value of (5, 7, 0) on a transform
            // with z at 3 writes (5, 7, 3).
            property.Set(transform, keepZ ? value with { Z = property.Get(transform).Z } : value);
        }
    }
}
