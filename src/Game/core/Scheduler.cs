using System.Collections;
using Engine.Routines;

namespace Tolvane;

/// <summary>The game scheduler: deferred actions, repeats and routines as workers whose lifetime scope decides what ends them.</summary>
/// <remarks>
/// Main thread only. Every worker runs as engine routines on the scheduler's own object, kept across scenes, so
/// workers end by their own end, by a stop, by <see cref="StopAll"/> of their scope, or with the scheduler object.
/// Scene transitions call <see cref="StopAll"/> with <see cref="WorkerLifeTime.SceneScope"/> (or
/// <see cref="WorkerLifeTime.Default"/> when no scene is named), a closing dialog with
/// <see cref="WorkerLifeTime.DialogScope"/>, the soft restart with <see cref="WorkerLifeTime.GameScope"/>.
/// </remarks>
public sealed class Scheduler : SingletonComponent<Scheduler>
{
    private const string ObjectName = "Tolvane.Scheduler";

    private List<IScheduleWorker>? _workerList;

    public enum WorkerState
    {
        /// <summary>Made, or paused.</summary>
        Waiting = 0,

        /// <summary>Its routine runs.</summary>
        Working = 1,

        /// <summary>Completed; final.</summary>
        Done = 2,
    }

    /// <summary>Worker scopes, shortest first: a stop-all for one ends that scope and every shorter one.</summary>
    public enum WorkerLifeTime
    {
        DialogScope = 0,
        Default = 1,
        SceneScope = 2,
        GameScope = 3,
        Invulnerable = 4,
    }

    /// <summary>The live workers, in the order they were made; null before <see cref="EnsureCreation"/>.</summary>
    internal IReadOnlyList<IScheduleWorker>? WorkerList => _workerList;

    /// <summary>Runs the action once, one frame later.</summary>
    public static IScheduleWorker DelayFrame(Action action, WorkerLifeTime lifeTime = WorkerLifeTime.Default) => DelayFrame(1, action, lifeTime);

    /// <summary>Runs the action once, <paramref name="count"/> frames later; 0 or less runs it inside the call.</summary>
    public static IScheduleWorker DelayFrame(int count, Action action, WorkerLifeTime lifeTime = WorkerLifeTime.Default) =>
        Instance.Begin(new FrameScheduleWorker(count, loop: false, lifeTime, action));

    /// <summary>Runs the action once, when the scaled frame time gathered from this frame on reaches <paramref name="seconds"/>.</summary>
    public static IScheduleWorker DelaySeconds(float seconds, Action action, WorkerLifeTime lifeTime = WorkerLifeTime.Default) =>
        Instance.Begin(new TimeScheduleWorker(seconds, loop: false, lifeTime, action));

    /// <summary><see cref="DelaySeconds"/> with whole milliseconds.</summary>
    public static IScheduleWorker DelayMilliSeconds(int milliSeconds, Action action, WorkerLifeTime lifeTime = WorkerLifeTime.Default) =>
        DelaySeconds(milliSeconds / 1000f, action, lifeTime);

    /// <summary>Runs the action every <paramref name="seconds"/> until stopped.</summary>
    /// <exception cref="ArgumentOutOfRangeException">When the period is not above zero.</exception>
    public static IScheduleWorker Schedule(float seconds, Action action, WorkerLifeTime lifeTime = WorkerLifeTime.Default) =>
        Instance.Begin(new TimeScheduleWorker(seconds, loop: true, lifeTime, action));

    /// <summary>Runs the caller's routine to its end as a worker.</summary>
    public static IScheduleWorker RunCoroutine(IEnumerator routine, WorkerLifeTime lifeTime = WorkerLifeTime.Default) =>
        Instance.RunCoroutineMain(routine, lifeTime);

    /// <summary>Pauses a worker that is not done; its task keeps its place (and gathered time).</summary>
    /// <remarks>Pair with <see cref="Resume"/>: a resume without a pause would run the task twice per frame.</remarks>
    public static void Pause(IScheduleWorker worker) => Instance.PauseMain(worker);

    /// <summary>Resumes a paused worker from where its task stood.</summary>
    public static void Resume(IScheduleWorker worker) => Instance.ResumeMain(worker);

    /// <summary>Ends the worker without running its action; nothing for a missing or completed worker.</summary>
    public static void Stop(IScheduleWorker? worker) => Instance.Complete(worker);

    /// <summary>Runs the worker's action now, then ends it; on a completed worker the action still runs.</summary>
    public static void StopWithAction(IScheduleWorker worker)
    {
        ArgumentNullException.ThrowIfNull(worker);
        worker.Action?.Invoke();
        Instance.Complete(worker);
    }

    /// <summary>Gives the scheduler its worker list; the start-up calls it once, right after making the scheduler.</summary>
    public void EnsureCreation()
    {
        _workerList ??= [];
        SceneObject.Name = ObjectName;
    }

    /// <summary>Ends every worker whose lifetime is <paramref name="lifeTime"/> or shorter.</summary>
    public void StopAll(WorkerLifeTime lifeTime)
    {
        if (_workerList is null)
        {
            return;
        }

        // Completing removes from the list.
        foreach (var worker in _workerList.ToArray())
        {
            if (worker.LifeTime <= lifeTime)
            {
                Complete(worker);
            }
        }
    }

    /// <summary>The instance form of <see cref="RunCoroutine"/>.</summary>
    public IScheduleWorker RunCoroutineMain(IEnumerator routine, WorkerLifeTime lifeTime)
    {
        var worker = new ScheduleWorker(lifeTime, routine);
        worker.Main = StartRoutine(Drive(worker));
        _workerList?.Add(worker);
        return worker;
    }

    private IScheduleWorker Begin(IScheduleWorker worker)
    {
        if (_workerList is null)
        {
            throw new InvalidOperationException("The game scheduler has no worker list yet: the start-up calls Scheduler.Instance.EnsureCreation() before any request.");
        }

        worker.Main = StartRoutine(Drive(worker));
        _workerList.Add(worker);
        return worker;
    }

    // Waits for the current run of the task to end by itself: a pause stops a run, and that must not complete the worker.
    private IEnumerator Drive(IScheduleWorker worker)
    {
        worker.State = WorkerState.Working;
        worker.TaskRoutine = StartRoutine(worker.Task!);
        yield return new WaitUntil(() => worker.TaskRoutine is { IsFinished: true, IsStopped: false });
        Complete(worker);
    }

    private void PauseMain(IScheduleWorker worker)
    {
        ArgumentNullException.ThrowIfNull(worker);
        if (worker.State == WorkerState.Done)
        {
            return;
        }

        worker.State = WorkerState.Waiting;
        if (worker.TaskRoutine is { } running)
        {
            StopRoutine(running);
        }
    }

    private void ResumeMain(IScheduleWorker worker)
    {
        ArgumentNullException.ThrowIfNull(worker);
        if (worker.State == WorkerState.Done || worker.Task is null)
        {
            return;
        }

        worker.State = WorkerState.Working;
        worker.TaskRoutine = StartRoutine(worker.Task);
    }

    private void Complete(IScheduleWorker? worker)
    {
        if (worker is null || _workerList is null)
        {
            return;
        }

        worker.State = WorkerState.Done;
        if (worker.Main is { } main)
        {
            StopRoutine(main);
        }

        if (worker.TaskRoutine is { } task)
        {
            StopRoutine(task);
        }

        worker.Main = null;
        worker.Task = null;
        worker.TaskRoutine = null;
        _workerList.Remove(worker);
    }
}
