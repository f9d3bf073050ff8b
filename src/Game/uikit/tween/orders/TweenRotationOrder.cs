using System.Numerics;
using Engine;

namespace Sulvex.Tween;

/// <summary>An order for the local Euler angles of a transform.</summary>
public class TweenRotationOrder : TweenTransformOrder
{
    public TweenRotationOrder(float duration)
        : base(duration)
    {
    }

    public TweenRotationOrder(float duration, float x, float y, float z)
        : base(duration, x, y, z)
    {
    }

    public TweenRotationOrder(float duration, Vector3 angle)
        : base(duration, angle)
    {
    }

    internal override TransformProperty Property => TransformProperty.Rotation;

    /// <inheritdoc/>
    public override Action<ITween<Vector3>> CreateOnUpdate(Transform transform) =>
        new RotationUpdateCallback(transform, X.HasValue, Y.HasValue, Z.HasValue).OnUpdate;

    /// <summary>Writes the chosen axes of the local Euler angles, reading the others anew at each update.</summary>
    public class RotationUpdateCallback(Transform transform, bool updateX, bool updateY, bool updateZ)
        : UpdateCallback(transform, updateX, updateY, updateZ)
    {
        /// <inheritdoc/>
        public override void OnUpdate(ITween<Vector3> tween) => Transform.SetLocalEulerAngles(Merge(Transform.GetLocalEulerAngles(), tween.Value));
    }
}
