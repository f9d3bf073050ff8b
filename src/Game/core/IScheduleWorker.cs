using System.Collections;
using Engine.Routines;

namespace Tolvane;

/// <summary>A unit of work of the game scheduler, with a handle to pause, resume or stop it.</summary>
public interface IScheduleWorker
{
    /// <summary>The worker's step routine.</summary>
    IEnumerator? Task { get; set; }

    /// <summary>The driving routine that runs <see cref="Task"/> and completes the worker; null once completed.</summary>
    Routine? Main { get; set; }

    /// <summary>The callback of a delay or repeat worker; null for a routine worker.</summary>
    Action? Action { get; }

    Scheduler.WorkerState State { get; set; }

    /// <summary>Fixed at creation: which screen events end the worker.</summary>
    Scheduler.WorkerLifeTime LifeTime { get; }

    /// <summary>The current run of <see cref="Task"/>; a resume starts a new one.</summary>
    internal Routine? TaskRoutine { get; set; }
}
