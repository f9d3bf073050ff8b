using System.Numerics;
using Sulvex.Tween;

namespace Sulvex.Components;

/// <summary>A tween component that writes a whole vector of its own transform at each update.</summary>
public abstract class TweenTransition : TweenBase
{
    /// <summary>The tween with all its settings; set its ends and start it, or let <see cref="PeriodicMovementBase{T}.PlayOnStart"/> do so.</summary>
    public TweenVector3 Tween { get; } = new();

    /// <inheritdoc/>
    public override ITween ITween => Tween;

    protected override void Awake()
    {
        Tween.OnUpdate(tween => Write(tween.Value));
        Tween.OnComplete(OnCompleteTween);
    }

    protected abstract void Write(Vector3 value);
}
