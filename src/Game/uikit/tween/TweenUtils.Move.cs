using System.Numerics;
using Engine;

namespace Sulvex.Tween;

public static partial class TweenUtils
{
    public static TweenVector3 MoveTo(Transform transform, float duration, float x, float y) =>
        To(TransformProperty.Position, transform, duration, x, y);

    public static TweenVector3 MoveTo(Transform transform, float duration, float x, float y, float z) =>
        To(TransformProperty.Position, transform, duration, new Vector3(x, y, z));

    public static TweenVector3 MoveTo(Transform transform, float duration, Vector2 to) =>
        MoveTo(transform, duration, to.X, to.Y);

    public static TweenVector3 MoveTo(Transform transform, float duration, Vector3 to) =>
        MoveTo(transform, duration, to.X, to.Y, to.Z);

    public static TweenVector3 MoveTo(Transform transform, TweenPositionOrder order) => OrderedTo(order, transform);

    public static TweenVector3 MoveToX(Transform transform, float duration, float x) =>
        OrderedTo(new TweenPositionOrder(duration) { X = x }, transform);

    public static TweenVector3 MoveToY(Transform transform, float duration, float y) =>
        OrderedTo(new TweenPositionOrder(duration) { Y = y }, transform);

    public static TweenVector3 MoveToZ(Transform transform, float duration, float z) =>
        OrderedTo(new TweenPositionOrder(duration) { Z = z }, transform);

    public static TweenVector3 MoveFrom(Transform transform, float duration, float x, float y) =>
        From(TransformProperty.Position, transform, duration, x, y);

    public static TweenVector3 MoveFrom(Transform transform, float duration, float x, float y, float z) =>
        From(TransformProperty.Position, transform, duration, new Vector3(x, y, z));

    public static TweenVector3 MoveFrom(Transform transform, float duration, Vector2 from) =>
        MoveFrom(transform, duration, from.X, from.Y);

    public static TweenVector3 MoveFrom(Transform transform, float duration, Vector3 from) =>
        MoveFrom(transform, duration, from.X, from.Y, from.Z);

    public static TweenVector3 MoveFrom(Transform transform, TweenPositionOrder order) => OrderedFrom(order, transform);

    public static TweenVector3 MoveFromX(Transform transform, float duration, float x) =>
        OrderedFrom(new TweenPositionOrder(duration) { X = x }, transform);

    public static TweenVector3 MoveFromY(Transform transform, float duration, float y) =>
        OrderedFrom(new TweenPositionOrder(duration) { Y = y }, transform);

    public static TweenVector3 MoveFromZ(Transform transform, float duration, float z) =>
        OrderedFrom(new TweenPositionOrder(duration) { Z = z }, transform);

    public static TweenVector3 MoveBy(Transform transform, float duration, float x, float y) =>
        By(TransformProperty.Position, transform, duration, x, y);

    public static TweenVector3 MoveBy(Transform transform, float duration, float x, float y, float z) =>
        By(TransformProperty.Position, transform, duration, new Vector3(x, y, z));

    public static TweenVector3 MoveBy(Transform transform, float duration, Vector2 offset) =>
        MoveBy(transform, duration, offset.X, offset.Y);

    public static TweenVector3 MoveBy(Transform transform, float duration, Vector3 offset) =>
        MoveBy(transform, duration, offset.X, offset.Y, offset.Z);

    public static TweenVector3 MoveBy(Transform transform, TweenPositionOrder order) => OrderedBy(order, transform);

    public static TweenVector3 MoveByX(Transform transform, float duration, float x) =>
        OrderedBy(new TweenPositionOrder(duration) { X = x }, transform);

    public static TweenVector3 MoveByY(Transform transform, float duration, float y) =>
        OrderedBy(new TweenPositionOrder(duration) { Y = y }, transform);

    public static TweenVector3 MoveByZ(Transform transform, float duration, float z) =>
        OrderedBy(new TweenPositionOrder(duration) { Z = z }, transform);
}
