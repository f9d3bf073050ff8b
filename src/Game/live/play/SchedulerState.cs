namespace Tolvane.View.LivePerformance;

/// <summary>Where a scheduled worker is in its life.</summary>
public enum SchedulerState
{
    Waiting = 0,
    Working = 1,
    Done = 2,
}
