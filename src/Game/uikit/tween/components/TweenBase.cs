using Sulvex.Tween;

namespace Sulvex.Components;

/// <summary>A tween component: the movement it drives is a value tween.</summary>
public abstract class TweenBase : PeriodicMovementBase<ITween>
{
    /// <summary>The component's tween, untyped.</summary>
    public abstract ITween ITween { get; }

    /// <inheritdoc/>
    public override ITween PeriodicMovement => ITween;
}
