using System.Numerics;

namespace Sulvex.Components;

/// <summary>Tweens the local position of its object.</summary>
public class TweenPosition : TweenTransition
{
    /// <inheritdoc/>
    protected override void Write(Vector3 value) => Transform.LocalPosition = value;
}
