namespace Mirrane;

/// <summary>The handle of a frame-scheduler worker: pause, resume, restart or finish it.</summary>
public interface IScheduler
{
    SchedulerState State { get; }

    /// <summary>A label for diagnostics; the scheduler never reads it.</summary>
    string? Name { get; }

    /// <summary>Whether the worker counts scaled time.</summary>
    bool IsFollowTimeScale { get; }

    /// <summary>Receives an exception the worker's action throws; none restores the logging default.</summary>
    Action<Exception>? ExceptionCallback { set; }

    /// <summary>Stops counting, unless finished.</summary>
    void Pause();

    /// <summary>Counts again from where it stopped, unless finished.</summary>
    void Resume();

    /// <summary>Counts again from zero, unless finished.</summary>
    void Restart();

    /// <summary>Finishes without running the action.</summary>
    void Finish();

    /// <summary>Runs the action now, unless finished, then finishes.</summary>
    void FinishWithAction();
}
