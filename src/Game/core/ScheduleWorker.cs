/*
 * Holds one routine's state for Scheduler, which starts Task and, on completion, clears it
 * together with both routine handles.
 */
using System.Collections;
using Engine.Routines;

namespace Tolvane;

/// <summary>A worker that runs a caller's multi-frame routine to its end.</summary>
public sealed class ScheduleWorker : IScheduleWorker
{
    /// <summary>
    /// Action stays null here, so Scheduler.StopWithAction only ends the worker.
    /// </summary>
    public ScheduleWorker(Scheduler.WorkerLifeTime lifeTime, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        Task = routine;
        LifeTime = lifeTime;
    }

    public ScheduleWorker(Scheduler.WorkerLifeTime lifeTime, Action action)
    {
        Action = action;
        LifeTime = lifeTime;
    }

    public IEnumerator? Task { get; set; }

    public Routine? Main { get; set; }

    public Action? Action { get; }

    public Scheduler.WorkerState State { get; set; }

    public Scheduler.WorkerLifeTime LifeTime { get; }

    /// <summary>
    /// Scheduler.Resume replaces this run, while Main keeps waiting for one that finishes without
    /// being stopped.
    /// </summary>
    Routine? IScheduleWorker.TaskRoutine { get; set; }
}
