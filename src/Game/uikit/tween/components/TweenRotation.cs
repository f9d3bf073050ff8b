using System.Numerics;
using Sulvex.Tween;
namespace Sulvex.Components;

/// <summary>Tweens the local Euler angles of its object.</summary>
public class TweenRotation : TweenTransition
{
    /// <inheritdoc/>
    protected override void Write(Vector3 value) => Transform.SetLocalEulerAngles(value);
}
