using System.Numerics;
using Engine;

namespace Sulvex.Tween;

public static partial class TweenUtils
{
    private static TweenVector3 To(TransformProperty property, Transform transform, float duration, Vector3 final) =>
        Bind(property, transform, duration, property.Get(transform), final, keepZ: false);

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
        var current = property.Get(transform);
        return Bind(property, transform, duration, current, new Vector3(current.X + x, current.Y + y, current.Z), keepZ: true);
    }

    private static TweenVector3 Bind(TransformProperty property, Transform transform, float duration, Vector3 begin, Vector3 final, bool keepZ)
    {
        var writer = new VectorWriter(property, transform, keepZ);
        var tween = new TweenVector3();
        tween.Begin = begin;
        tween.Final = final;
        tween.Duration = duration;
        tween.OnUpdate(writer.Write);
        return tween;
    }

    private static TweenVector3 Ordered(TweenTransformOrder order, Transform transform, Func<Vector3, Vector3> begin, Func<Vector3, Vector3> final)
    {
        var tween = new TweenVector3();
        order.SetProperties(tween);
        var current = order.Property.Get(transform);
        tween.Begin = begin(current);
        tween.Final = final(current);
        tween.OnUpdate(order.CreateOnUpdate(transform));
        return tween;
    }

    private static TweenVector3 OrderedTo(TweenTransformOrder order, Transform transform) =>
        Ordered(order, transform, static current => current, _ => order.GetToValue());

    private static TweenVector3 OrderedFrom(TweenTransformOrder order, Transform transform) =>
        Ordered(order, transform, _ => order.GetFromValue(), static current => current);

    private static TweenVector3 OrderedBy(TweenTransformOrder order, Transform transform) =>
        Ordered(order, transform, static current => current, order.GetByValue);

    private sealed class VectorWriter(TransformProperty property, Transform transform, bool keepZ)
    {
        public void Write(ITween<Vector3> tween)
        {
            var value = tween.Value;
            property.Set(transform, keepZ ? value with { Z = property.Get(transform).Z } : value);
        }
    }
}
