namespace Sulvex.Tween;

/// <summary>The time keeper of a tween whose odd cycles replay the forward leg backwards in time.</summary>
public class TweenYoyoBehaviour<T>(TweenBase<T> periodicMovement) : TweenLoopBehaviour<T>(periodicMovement)
{
    /// <inheritdoc/>
    protected override float GetLoopedProgressTime(float progressDelta)
    {
        var interval = PeriodicMovement.Interval;
        var time = progressDelta <= interval ? 0f : progressDelta - interval;

        // During the grace the value holds where the last leg stopped.
        return LoopCount % 2 == 1 ? PeriodicMovement.Duration - time : time;
    }
}
