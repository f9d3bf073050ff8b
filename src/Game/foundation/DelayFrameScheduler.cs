namespace Mirrane;

/// <summary>A worker that runs its action once, after a number of frames in which it was working.</summary>
/// <remarks>A delay of 0 or below behaves like 1: the action runs at the first update.</remarks>
public sealed class DelayFrameScheduler : SchedulerBase
{
    public const string DefaultName = "Scheduler Delay by FrameCount";

    public DelayFrameScheduler(Action action)
        : this(DefaultName, 1, Adapt(action))
    {
    }

    public DelayFrameScheduler(Action<IScheduler> action)
        : this(DefaultName, 1, action)
    {
    }

    public DelayFrameScheduler(int delay, Action action)
        : this(DefaultName, delay, Adapt(action))
    {
    }

    public DelayFrameScheduler(int delay, Action<IScheduler> action)
        : this(DefaultName, delay, action)
    {
    }

    public DelayFrameScheduler(string name, Action action)
        : this(name, 1, Adapt(action))
    {
    }

    public DelayFrameScheduler(string name, Action<IScheduler> action)
        : this(name, 1, action)
    {
    }

    public DelayFrameScheduler(string name, int delay, Action action)
        : this(name, delay, Adapt(action))
    {
    }

    public DelayFrameScheduler(string name, int delay, Action<IScheduler>? action)
        : base(name, action, isFollowTimeScale: false)
    {
        Delay = delay;
    }

    /// <summary>Frames to wait.</summary>
    public int Delay { get; private set; }

    /// <summary>Frames counted so far.</summary>
    public int FrameCount { get; private set; }

    protected override void Reset() => FrameCount = 0;

    protected override void Work(float delta)
    {
        FrameCount++;
        if (FrameCount < Delay)
        {
            return;
        }

        RunAction();
        Finish();
    }
}
