using System.Numerics;

namespace Sulvex.Components;

/// <summary>Tweens the local scale of its object.</summary>
public class TweenScale : TweenTransition
{
    /// <inheritdoc/>
    protected override void Write(Vector3 value) => Transform.LocalScale = value;
}
