using System.Numerics;
using Engine;

namespace Sulvex.Tween;

public static partial class TweenUtils
{
    public static TweenVector3 ScaleTo(Transform transform, float duration, float x, float y) =>
        To(TransformProperty.Scale, transform, duration, x, y);

    public static TweenVector3 ScaleTo(Transform transform, float duration, float x, float y, float z) =>
        To(TransformProperty.Scale, transform, duration, new Vector3(x, y, z));

    public static TweenVector3 ScaleTo(Transform transform, float duration, Vector2 to) =>
        ScaleTo(transform, duration, to.X, to.Y);

    public static TweenVector3 ScaleTo(Transform transform, float duration, Vector3 to) =>
        ScaleTo(transform, duration, to.X, to.Y, to.Z);

    public static TweenVector3 ScaleTo(Transform transform, TweenScaleOrder order) => OrderedTo(order, transform);

    public static TweenVector3 ScaleToX(Transform transform, float duration, float x) =>
        OrderedTo(new TweenScaleOrder(duration) { X = x }, transform);

    public static TweenVector3 ScaleToY(Transform transform, float duration, float y) =>
        OrderedTo(new TweenScaleOrder(duration) { Y = y }, transform);

    public static TweenVector3 ScaleToZ(Transform transform, float duration, float z) =>
        OrderedTo(new TweenScaleOrder(duration) { Z = z }, transform);

    public static TweenVector3 ScaleFrom(Transform transform, float duration, float x, float y) =>
        From(TransformProperty.Scale, transform, duration, x, y);

    public static TweenVector3 ScaleFrom(Transform transform, float duration, float x, float y, float z) =>
        From(TransformProperty.Scale, transform, duration, new Vector3(x, y, z));

    public static TweenVector3 ScaleFrom(Transform transform, float duration, Vector2 from) =>
        ScaleFrom(transform, duration, from.X, from.Y);

    public static TweenVector3 ScaleFrom(Transform transform, float duration, Vector3 from) =>
        ScaleFrom(transform, duration, from.X, from.Y, from.Z);

    public static TweenVector3 ScaleFrom(Transform transform, TweenScaleOrder order) => OrderedFrom(order, transform);

    public static TweenVector3 ScaleFromX(Transform transform, float duration, float x) =>
        OrderedFrom(new TweenScaleOrder(duration) { X = x }, transform);

    public static TweenVector3 ScaleFromY(Transform transform, float duration, float y) =>
        OrderedFrom(new TweenScaleOrder(duration) { Y = y }, transform);

    public static TweenVector3 ScaleFromZ(Transform transform, float duration, float z) =>
        OrderedFrom(new TweenScaleOrder(duration) { Z = z }, transform);

    public static TweenVector3 ScaleBy(Transform transform, float duration, float x, float y) =>
        By(TransformProperty.Scale, transform, duration, x, y);

    public static TweenVector3 ScaleBy(Transform transform, float duration, float x, float y, float z) =>
        By(TransformProperty.Scale, transform, duration, new Vector3(x, y, z));

    public static TweenVector3 ScaleBy(Transform transform, float duration, Vector2 offset) =>
        ScaleBy(transform, duration, offset.X, offset.Y);

    public static TweenVector3 ScaleBy(Transform transform, float duration, Vector3 offset) =>
        ScaleBy(transform, duration, offset.X, offset.Y, offset.Z);

    public static TweenVector3 ScaleBy(Transform transform, TweenScaleOrder order) => OrderedBy(order, transform);

    public static TweenVector3 ScaleByX(Transform transform, float duration, float x) =>
        OrderedBy(new TweenScaleOrder(duration) { X = x }, transform);

    public static TweenVector3 ScaleByY(Transform transform, float duration, float y) =>
        OrderedBy(new TweenScaleOrder(duration) { Y = y }, transform);

    public static TweenVector3 ScaleByZ(Transform transform, float duration, float z) =>
        OrderedBy(new TweenScaleOrder(duration) { Z = z }, transform);
}
