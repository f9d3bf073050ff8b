namespace Sulvex.Tween;

/// <summary>The time keeper of a tween whose every cycle runs from the beginning again.</summary>
public class TweenLoopBehaviour<T>(TweenBase<T> tween) : PeriodicMovementLoopBehaviour<T, TweenBase<T>>(tween)
{
    /// <inheritdoc/>
    protected override T InitValue => PeriodicMovement.Begin;

    /// <inheritdoc/>
    public override float Progress(float progress) => TweenProgress.Evaluate(PeriodicMovement, progress);
}
