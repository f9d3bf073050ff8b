using System.Numerics;
using Engine;

namespace Sulvex.Tween;

public static partial class TweenUtils
{
    public static TweenVector3 RotateTo(Transform transform, float duration, float x, float y, float z) =>
        To(TransformProperty.Rotation, transform, duration, new Vector3(x, y, z));

    public static TweenVector3 RotateTo(Transform transform, float duration, Vector3 to) =>
        RotateTo(transform, duration, to.X, to.Y, to.Z);

    public static TweenVector3 RotateTo(Transform transform, TweenRotationOrder order) => OrderedTo(order, transform);

    public static TweenVector3 RotateToX(Transform transform, float duration, float x) =>
        OrderedTo(new TweenRotationOrder(duration) { X = x }, transform);

    public static TweenVector3 RotateToY(Transform transform, float duration, float y) =>
        OrderedTo(new TweenRotationOrder(duration) { Y = y }, transform);

    public static TweenVector3 RotateToZ(Transform transform, float duration, float z) =>
        OrderedTo(new TweenRotationOrder(duration) { Z = z }, transform);

    public static TweenVector3 RotateFrom(Transform transform, float duration, float x, float y, float z) =>
        From(TransformProperty.Rotation, transform, duration, new Vector3(x, y, z));

    public static TweenVector3 RotateFrom(Transform transform, float duration, Vector3 from) =>
        RotateFrom(transform, duration, from.X, from.Y, from.Z);

    public static TweenVector3 RotateFrom(Transform transform, TweenRotationOrder order) => OrderedFrom(order, transform);

    public static TweenVector3 RotateFromX(Transform transform, float duration, float x) =>
        OrderedFrom(new TweenRotationOrder(duration) { X = x }, transform);

    public static TweenVector3 RotateFromY(Transform transform, float duration, float y) =>
        OrderedFrom(new TweenRotationOrder(duration) { Y = y }, transform);

    public static TweenVector3 RotateFromZ(Transform transform, float duration, float z) =>
        OrderedFrom(new TweenRotationOrder(duration) { Z = z }, transform);

    public static TweenVector3 RotateBy(Transform transform, float duration, float x, float y, float z) =>
        By(TransformProperty.Rotation, transform, duration, new Vector3(x, y, z));

    public static TweenVector3 RotateBy(Transform transform, float duration, Vector3 offset) =>
        RotateBy(transform, duration, offset.X, offset.Y, offset.Z);

    public static TweenVector3 RotateBy(Transform transform, TweenRotationOrder order) => OrderedBy(order, transform);

    public static TweenVector3 RotateByX(Transform transform, float duration, float x) =>
        OrderedBy(new TweenRotationOrder(duration) { X = x }, transform);

    public static TweenVector3 RotateByY(Transform transform, float duration, float y) =>
        OrderedBy(new TweenRotationOrder(duration) { Y = y }, transform);

    public static TweenVector3 RotateByZ(Transform transform, float duration, float z) =>
        OrderedBy(new TweenRotationOrder(duration) { Z = z }, transform);
}
