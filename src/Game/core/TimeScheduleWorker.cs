using System.Collections;
using Engine.Routines;

namespace Tolvane;

/// <summary>A worker that runs its action once the scaled frame time it has gathered reaches a target, once or every period.</summary>
public sealed class TimeScheduleWorker : IScheduleWorker
{
    /// <exception cref="ArgumentOutOfRangeException">When a looping worker's period is not above zero (it would fire without end within one frame).</exception>
    public TimeScheduleWorker(float time, bool loop, Scheduler.WorkerLifeTime lifeTime, Action? action)
    {
        if (loop && !(time > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, "A repeating worker needs a period above zero seconds.");
        }

        TargetTime = time;
        Loop = loop;
        LifeTime = lifeTime;
        Action = action;
        Task = Run();
    }

    /// <summary>The seconds gathered so far towards <see cref="TargetTime"/>; kept across a pause.</summary>
    public float StackTime { get; private set; }

    public float TargetTime { get; }

    public bool Loop { get; }

    public IEnumerator? Task { get; set; }

    public Routine? Main { get; set; }

    public Action? Action { get; }

    public Scheduler.WorkerLifeTime LifeTime { get; }

    public Scheduler.WorkerState State { get; set; }

    Routine? IScheduleWorker.TaskRoutine { get; set; }

    // The delta of the frame that starts the worker counts first, so a delay runs from that frame.
    private IEnumerator Run()
    {
        StackTime = 0f;
        while (true)
        {
            if (StackTime < TargetTime)
            {
                StackTime += Engine.Time.DeltaTime;
                yield return null;
                continue;
            }

            Action?.Invoke();
            if (!Loop)
            {
                yield break;
            }

            StackTime = 0f;
        }
    }
}
