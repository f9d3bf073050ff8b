/*
 * Tweens a transform's local position on the axes that are set. The constructors pass their values
 * to the base, which leaves any axis not given null. CreateOnUpdate captures which axes are set at
 * that moment, so setting or clearing one later does not change a callback already made.
 */
using System.Numerics;
using Engine;

namespace Sulvex.Tween;

/// <summary>An order for the local position of a transform.</summary>
public class TweenPositionOrder : TweenTransformOrder
{
    /// <summary>
    /// With X, Y and Z all null, a callback made before any is set writes the current position back
    /// unchanged.
    /// </summary>
    public TweenPositionOrder(float duration)
        : base(duration)
    {
    }

    /// <summary>
    /// Z stays null, so the current Z is kept; passing z as 0 would drive it instead.
    /// </summary>
    public TweenPositionOrder(float duration, float x, float y)
        : base(duration, x, y)
    {
    }

    public TweenPositionOrder(float duration, float x, float y, float z)
        : base(duration, x, y, z)
    {
    }

    public TweenPositionOrder(float duration, Vector2 position)
        : base(duration, position)
    {
    }

    public TweenPositionOrder(float duration, Vector3 position)
        : base(duration, position)
    {
    }

    internal override TransformProperty Property => TransformProperty.Position;

    /// <inheritdoc/>
    public override Action<ITween<Vector3>> CreateOnUpdate(Transform transform) =>
        new PositionUpdateCallback(transform, X.HasValue, Y.HasValue, Z.HasValue).OnUpdate;

    /// <summary>Writes the chosen axes of the local position, reading the others anew at each update.</summary>
    public class PositionUpdateCallback(Transform transform, bool updateX, bool updateY, bool updateZ)
        : UpdateCallback(transform, updateX, updateY, updateZ)
    {
        /// <inheritdoc/>
        public override void OnUpdate(ITween<Vector3> tween) => Transform.LocalPosition = Merge(Transform.LocalPosition, tween.Value);
    }
}
