using System.Numerics;
using Engine;

namespace Sulvex.Tween;

/// <summary>An order that drives the axes it sets of one transform vector; unset axes are left to others.</summary>
public abstract class TweenTransformOrder : TweenOrder
{
    protected TweenTransformOrder(float duration)
        : base(duration)
    {
    }

    protected TweenTransformOrder(float duration, float x, float y)
        : base(duration)
    {
        X = x;
        Y = y;
    }

    protected TweenTransformOrder(float duration, float x, float y, float z)
        : this(duration, x, y)
    {
        Z = z;
    }

    protected TweenTransformOrder(float duration, Vector2 value)
        : this(duration, value.X, value.Y)
    {
    }

    protected TweenTransformOrder(float duration, Vector3 value)
        : this(duration, value.X, value.Y, value.Z)
    {
    }

    public float? X { get; set; }

    public float? Y { get; set; }

    public float? Z { get; set; }

    internal abstract TransformProperty Property { get; }

    /// <summary>The set axes, 0 for the others.</summary>
    public Vector3 GetToValue() => new(X ?? 0f, Y ?? 0f, Z ?? 0f);

    /// <summary>The set axes, 0 for the others.</summary>
    public Vector3 GetFromValue() => GetToValue();

    /// <summary>The base with each set axis added.</summary>
    public Vector3 GetByValue(Vector3 baseValue) => new(baseValue.X + (X ?? 0f), baseValue.Y + (Y ?? 0f), baseValue.Z + (Z ?? 0f));

    /// <summary>An update function that writes the axes set at this moment into the transform.</summary>
    public abstract Action<ITween<Vector3>> CreateOnUpdate(Transform transform);

    /// <summary>Writes a tween's value into the chosen axes of one transform.</summary>
    public abstract class UpdateCallback(Transform transform, bool updateX, bool updateY, bool updateZ)
    {
        protected Transform Transform { get; } = transform;

        public abstract void OnUpdate(ITween<Vector3> tween);

        /// <summary>The tween's value on the chosen axes, the current value on the others.</summary>
        protected Vector3 Merge(Vector3 current, Vector3 value) =>
            new(updateX ? value.X : current.X, updateY ? value.Y : current.Y, updateZ ? value.Z : current.Z);
    }
}
