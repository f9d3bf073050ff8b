namespace Sulvex.Tween;

/// <summary>A movement with a duration, a loop mode, a grace interval between cycles and a loop count.</summary>
public interface IPeriodicMovement : IMovement
{
    /// <summary>Seconds of one cycle.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is negative.</exception>
    float Duration { get; set; }

    /// <summary>Seconds of grace between two cycles.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is negative.</exception>
    float Interval { get; set; }

    LoopMode LoopMode { get; set; }

    /// <summary>Number of cycles; 0 loops endlessly.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is negative.</exception>
    int LoopCount { get; set; }

    /// <summary>Duration plus delay without loops, else the span of one later cycle (duration plus interval).</summary>
    float TotalSpan { get; }

    IPeriodicMovement LoopWith(LoopMode loopMode, float interval);

    IPeriodicMovement LoopWith(LoopMode loopMode);
}
