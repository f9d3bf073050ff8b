namespace Sulvex.Tween;

/// <summary>The time keeper of a tween that runs once.</summary>
/// <remarks>Sealed and keeping the base's timing, so its tween may step it through <see cref="PeriodicMovementBehaviour{TValue, TPeriodicMovement}.AdvanceOnce"/>.</remarks>
public sealed class TweenBehaviour<T>(TweenBase<T> tween) : PeriodicMovementBehaviour<T, TweenBase<T>>(tween, runsOnce: true)
{
    /// <inheritdoc/>
    protected override T InitValue => PeriodicMovement.Begin;

    /// <inheritdoc/>
    public override float Progress(float progress) => TweenProgress.Evaluate(PeriodicMovement, progress);
}
