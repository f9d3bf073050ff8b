namespace Tolvane.View.LivePerformance;

/// <summary>The handle a client of the live's scheduler keeps to pause, resume or stop its worker.</summary>
public interface IScheduler
{
    SchedulerState State { get; }

    void Pause();

    /// <summary>Makes the worker work again, whatever its state; a revived finished worker fires only after a seek re-arms it.</summary>
    void Resume();

    void Stop();
}
