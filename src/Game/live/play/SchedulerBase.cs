namespace Tolvane.View.LivePerformance;

/// <summary>A worker of the live's scheduler: its work and its state.</summary>
public abstract class SchedulerBase : IScheduler
{
    /// <param name="func">The work; a result of true ends the worker for good.</param>
    protected SchedulerBase(Func<bool> func)
    {
        ArgumentNullException.ThrowIfNull(func);
        Func = func;
    }

    public virtual SchedulerState State { get; protected set; } = SchedulerState.Working;

    /// <summary>The work; none once the worker was stopped.</summary>
    protected Func<bool>? Func { get; private set; }

    public virtual void Pause() => State = SchedulerState.Waiting;

    public virtual void Resume() => State = SchedulerState.Working;

    public virtual void Stop()
    {
        Func = null;
        State = SchedulerState.Done;
    }

    public abstract void Work(int time);

    public virtual void Seek(int time)
    {
    }

    /// <summary>Works when working; returns whether the worker is finished.</summary>
    public bool Update(int time)
    {
        if (State != SchedulerState.Working)
        {
            return State == SchedulerState.Done;
        }

        Work(time);
        return State == SchedulerState.Done;
    }
}
