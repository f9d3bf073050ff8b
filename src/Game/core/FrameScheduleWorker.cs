using System.Collections;
using Engine.Routines;

namespace Tolvane;

/// <summary>A worker that runs its action a number of frames after it starts.</summary>
public sealed class FrameScheduleWorker : IScheduleWorker
{
    /// <remarks>A single run with a count of 0 or less runs at once.</remarks>
    /// <exception cref="ArgumentOutOfRangeException">When a looping worker's count is below 1 (it would fire without end within one frame).</exception>
    public FrameScheduleWorker(int count, bool loop, Scheduler.WorkerLifeTime lifeTime, Action? action)
    {
        if (loop)
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
        }

        TargetFrameCount = count;
        Loop = loop;
        LifeTime = lifeTime;
        Action = action;
        Task = Run();
    }

    public int TargetFrameCount { get; }

    public bool Loop { get; }

    public IEnumerator? Task { get; set; }

    public Routine? Main { get; set; }

    public Action? Action { get; }

    public Scheduler.WorkerLifeTime LifeTime { get; }

    public Scheduler.WorkerState State { get; set; }

    Routine? IScheduleWorker.TaskRoutine { get; set; }

    private IEnumerator Run()
    {
        var counter = 0;
        while (true)
        {
            if (counter < TargetFrameCount)
            {
                yield return null;
                counter++;
                continue;
            }

            Action?.Invoke();
            if (!Loop)
            {
                yield break;
            }

            counter = 0;
        }
    }
}
