using System.Numerics;
using Engine;

namespace Sulvex.Tween;

/// <summary>An order for the local scale of a transform.</summary>
public class TweenScaleOrder : TweenTransformOrder
{
    public TweenScaleOrder(float duration)
        : base(duration)
    {
    }

    public TweenScaleOrder(float duration, float x, float y)
        : base(duration, x, y)
    {
    }

    public TweenScaleOrder(float duration, float x, float y, float z)
        : base(duration, x, y, z)
    {
    }

    public TweenScaleOrder(float duration, Vector2 position)
        : base(duration, position)
    {
    }

    public TweenScaleOrder(float duration, Vector3 position)
        : base(duration, position)
    {
    }

    internal override TransformProperty Property => TransformProperty.Scale;

    /// <inheritdoc/>
    public override Action<ITween<Vector3>> CreateOnUpdate(Transform transform) =>
        new ScaleUpdateCallback(transform, X.HasValue, Y.HasValue, Z.HasValue).OnUpdate;

    /// <summary>Writes the chosen axes of the local scale, reading the others anew at each update.</summary>
    public class ScaleUpdateCallback(Transform transform, bool updateX, bool updateY, bool updateZ)
        : UpdateCallback(transform, updateX, updateY, updateZ)
    {
        /// <inheritdoc/>
        public override void OnUpdate(ITween<Vector3> tween) => Transform.LocalScale = Merge(Transform.LocalScale, tween.Value);
    }
}
