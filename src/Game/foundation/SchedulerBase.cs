using Engine;

namespace Mirrane;

/// <summary>The shared state and control of the frame-scheduler workers.</summary>
/// <remarks>
/// Workers are made, updated and controlled on the main thread. The first update adds the real time that passed
/// since the worker was made (on the engine's clock) to the frame's delta, so time spent waiting to join counts.
/// </remarks>
public abstract class SchedulerBase : IScheduler
{
    /// <summary>Logs the exception at level Error through the logger of this type.</summary>
    public static readonly Action<Exception> DefaultExceptionCallback = e => Logger.Get(typeof(SchedulerBase)).Error(e, null);

    private readonly double _createdAt;
    private Action<IScheduler>? _action;
    private bool _caughtUp;

    protected SchedulerBase(string? name, Action<IScheduler>? action, bool isFollowTimeScale)
    {
        _createdAt = EngineRealtime();
        Name = name;
        _action = action;
        IsFollowTimeScale = isFollowTimeScale;
        State = SchedulerState.Working;
    }

    public SchedulerState State { get; protected set; }

    public string? Name { get; protected set; }

    public bool IsFollowTimeScale { get; protected set; }

    public Action<Exception>? ExceptionCallback
    {
        set => ActiveExceptionCallback = value ?? DefaultExceptionCallback;
    }

    protected Action<Exception> ActiveExceptionCallback { get; private set; } = DefaultExceptionCallback;

    /// <summary>Advances the worker by one frame; true when it is finished.</summary>
    public bool Update(float delta, float unscaled)
    {
        if (!_caughtUp)
        {
            _caughtUp = true;
            var elapsed = (float)(EngineRealtime() - _createdAt);
            delta += elapsed;
            unscaled += elapsed;
        }

        if (State != SchedulerState.Working)
        {
            return State == SchedulerState.Done;
        }

        Work(IsFollowTimeScale ? delta : unscaled);
        return State == SchedulerState.Done;
    }

    public void Pause()
    {
        if (State != SchedulerState.Done)
        {
            State = SchedulerState.Waiting;
        }
    }

    public void Resume()
    {
        if (State != SchedulerState.Done)
        {
            State = SchedulerState.Working;
        }
    }

    public void Restart()
    {
        if (State != SchedulerState.Done)
        {
            Reset();
            State = SchedulerState.Working;
        }
    }

    public void Finish()
    {
        _action = null;
        State = SchedulerState.Done;
    }

    public void FinishWithAction()
    {
        if (_action is not null && State != SchedulerState.Done)
        {
            RunAction();
        }

        Finish();
    }

    /// <summary>Clears the worker's count.</summary>
    protected virtual void Reset() => throw new NotImplementedException();

    /// <summary>Counts one frame of <paramref name="delta"/> seconds and fires when due.</summary>
    protected virtual void Work(float delta) => throw new NotImplementedException();

    /// <summary>Runs the action with this worker; its exception goes to the worker's exception callback.</summary>
    protected void RunAction()
    {
        try
        {
            _action!(this);
        }
        catch (Exception e)
        {
            ActiveExceptionCallback(e);
        }
    }

    /// <summary>Adapts an action that ignores the worker.</summary>
    protected static Action<IScheduler>? Adapt(Action? action) => action is null ? null : _ => action();

    private static double EngineRealtime() => Application.IsPlaying ? Time.RealtimeSinceStartup : 0d;
}
