/*
 * Pairs a getter with a setter, so callers can read and write one of three transform vectors
 * without knowing which; Get and Set just forward to the stored delegates.
 */
using System.Numerics;
using Engine;

namespace Sulvex.Tween;

/// <summary>One vector property of a transform in local space: position, Euler angles or scale.</summary>
internal sealed class TransformProperty(Func<Transform, Vector3> get, Action<Transform, Vector3> set)
{
    /// <summary>
    /// No transform is stored here: each call receives its own, so one shared instance serves them
    /// all.
    /// </summary>
    public static readonly TransformProperty Position = new(static t => t.LocalPosition, static (t, v) => t.LocalPosition = v);

    public static readonly TransformProperty Rotation = new(static t => t.GetLocalEulerAngles(), static (t, v) => t.SetLocalEulerAngles(v));

    public static readonly TransformProperty Scale = new(static t => t.LocalScale, static (t, v) => t.LocalScale = v);

    public Vector3 Get(Transform transform) => get(transform);

    public void Set(Transform transform, Vector3 value) => set(transform, value);
}
