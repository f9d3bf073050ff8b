namespace Sulvex.Tween;

/// <summary>The time keeper of a tween that runs once.</summary>
public class TweenBehaviour<T>(TweenBase<T> tween) : PeriodicMovementBehaviour<T, TweenBase<T>>(tween)
{
    /// <inheritdoc/>
    protected override T InitValue => PeriodicMovement.Begin;

    /// <inheritdoc/>
    public override float Progress(float progress) => TweenProgress.Evaluate(PeriodicMovement, progress);
}
