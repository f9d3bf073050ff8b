/*
 * Adds up the deltas that SchedulerBase.Update passes to Work while the worker is Working, and
 * runs the action once the sum reaches the delay. The constructors all end in the last one, with
 * Adapt wrapping actions that take no worker.
 */
namespace Mirrane;

/// <summary>A worker that runs its action once, after a delay in seconds.</summary>
public sealed class TimeoutScheduler : SchedulerBase
{
    public const string DefaultName = "Scheduler Delay by Time";
    public const bool DefaultIsFollowTimeScale = false;

    public TimeoutScheduler(float delay, Action action)
        : this(DefaultName, delay, Adapt(action), DefaultIsFollowTimeScale)
    {
    }

    public TimeoutScheduler(float delay, Action<IScheduler> action)
        : this(DefaultName, delay, action, DefaultIsFollowTimeScale)
    {
    }

    public TimeoutScheduler(float delay, Action action, bool isFollowTimeScale)
        : this(DefaultName, delay, Adapt(action), isFollowTimeScale)
    {
    }

    public TimeoutScheduler(float delay, Action<IScheduler> action, bool isFollowTimeScale)
        : this(DefaultName, delay, action, isFollowTimeScale)
    {
    }

    public TimeoutScheduler(string name, float delay, Action action)
        : this(name, delay, Adapt(action), DefaultIsFollowTimeScale)
    {
    }

    public TimeoutScheduler(string name, float delay, Action<IScheduler> action)
        : this(name, delay, action, DefaultIsFollowTimeScale)
    {
    }

    public TimeoutScheduler(string name, float delay, Action action, bool isFollowTimeScale)
        : this(name, delay, Adapt(action), isFollowTimeScale)
    {
    }

    public TimeoutScheduler(string name, float delay, Action<IScheduler>? action, bool isFollowTimeScale)
        : base(name, action, isFollowTimeScale)
    {
        Delay = delay;
    }

    /// <summary>Seconds to wait.</summary>
    public float Delay { get; private set; }

    /// <summary>Seconds counted so far.</summary>
    public float TotalDeltaTime { get; private set; }

    /// <summary>
    /// Called by Restart; Delay is kept, so the full wait begins again.
    /// </summary>
    protected override void Reset() => TotalDeltaTime = 0f;

    protected override void Work(float delta)
    {
        TotalDeltaTime += delta;
        // With a delay of 0.05 and deltas of 0.02, the sums 0.02 and 0.04 return here and 0.06
        // fires. A NaN delay fails the comparison and never fires.
        if (!(Delay <= TotalDeltaTime))
        {
            return;
        }

        // The action runs before Finish, which clears it. Finish then sets Done even if the action
        // restarted the worker.
        RunAction();
        Finish();
    }
}
