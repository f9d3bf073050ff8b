namespace Mirrane;

/// <summary>Where a frame-scheduler worker is: paused, counting, or finished.</summary>
public enum SchedulerState
{
    Waiting = 0,
    Working = 1,
    Done = 2,
}
