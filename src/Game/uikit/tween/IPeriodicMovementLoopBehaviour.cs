namespace Sulvex.Tween;

/// <summary>A time keeper that counts cycles.</summary>
public interface IPeriodicMovementLoopBehaviour<TValue, TPeriodicMovement> : IPeriodicMovementBehaviour<TValue, TPeriodicMovement>
    where TPeriodicMovement : IPeriodicMovement<TValue, TPeriodicMovement>
{
    /// <summary>The span of the first cycle: delay plus duration.</summary>
    float FirstProgressSpan { get; }

    /// <summary>The elapsed time at which every cycle of a finite count is complete.</summary>
    float TotalSpan { get; }

    /// <summary>Cycles completed since the start.</summary>
    int LoopCount { get; }

    /// <summary>Cycles completed by the last step that completed any.</summary>
    int LastCompleteCount { get; }
}
