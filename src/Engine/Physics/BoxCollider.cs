using System.Numerics;

namespace Engine.Physics;

/// <summary>A box that pointer raycasts hit: axis-aligned in its object's space, placed by its centre and size there.</summary>
/// <remarks>Only enabled colliders on active objects are hit; a camera's <see cref="Events.ColliderRaycaster"/> casts against them.</remarks>
public sealed class BoxCollider : Component
{
    private Vector3 _size = Vector3.One;

    /// <summary>The box's centre in the object's space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The box's size in the object's space; no side is negative.</summary>
    public Vector3 Size
    {
        get => _size;
        set => _size = Vector3.Abs(value);
    }

    /// <summary>The world-space box holding the collider as its object's transform places it.</summary>
    public Bounds Bounds
    {
        get
        {
            var world = Transform.LocalToWorldMatrix;
            var half = _size * 0.5f;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (var corner = 0; corner < 8; corner++)
            {
                var local = Center + new Vector3((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y, (corner & 4) == 0 ? -half.Z : half.Z);
                var point = Vector3.Transform(local, world);
                min = Vector3.Min(min, point);
                max = Vector3.Max(max, point);
            }

            return Bounds.FromMinMax(min, max);
        }
    }

    /// <summary>Where a world ray first meets the box, as a fraction of the segment from its start to its end.</summary>
    /// <remarks>A start inside the box meets it at once, at zero.</remarks>
    internal bool Intersect(Vector3 start, Vector3 end, out float fraction)
    {
        fraction = 0f;
        var toLocal = Transform.WorldToLocalMatrix;
        var from = Vector3.Transform(start, toLocal) - Center;
        var along = Vector3.Transform(end, toLocal) - Center - from;
        var half = _size * 0.5f;
        var enter = 0f;
        var leave = 1f;
        for (var axis = 0; axis < 3; axis++)
        {
            var origin = from[axis];
            var step = along[axis];
            if (MathF.Abs(step) < 1e-12f)
            {
                if (origin < -half[axis] || origin > half[axis])
                {
                    return false;
                }

                continue;
            }

            var near = (-half[axis] - origin) / step;
            var far = (half[axis] - origin) / step;
            if (near > far)
            {
                (near, far) = (far, near);
            }

            enter = MathF.Max(enter, near);
            leave = MathF.Min(leave, far);
            if (enter > leave)
            {
                return false;
            }
        }

        fraction = enter;
        return true;
    }

    protected override void OnEnable() => ColliderSet.Current.Add(this);

    protected override void OnDisable() => ColliderSet.Current.Remove(this);
}
