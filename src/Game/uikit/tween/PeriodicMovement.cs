using System.Globalization;
using System.Numerics;

namespace Sulvex.Tween;

/// <summary>A movement with a duration, loops and a loop-complete event; its timing lives in a behaviour object.</summary>
/// <remarks>
/// The behaviour is created on first use and dropped when the loop mode changes; the next step then runs the
/// movement again from its beginning value without a start notification.
/// </remarks>
public abstract class PeriodicMovement<TValue, TDerived> : Movement<TValue, TDerived>, IPeriodicMovement<TValue, TDerived>
    where TDerived : PeriodicMovement<TValue, TDerived>
{
    private readonly MovementEvent<TDerived> _onLoopComplete = new();
    private IPeriodicMovementBehaviour<TValue, TDerived>? _behaviour;

    // The behaviour again when it is a single run of the base timing: a frame's step then reads it without a hop.
    private PeriodicMovementBehaviour<TValue, TDerived>? _once;
    private float _duration;
    private float _interval;
    private LoopMode _loopMode;
    private int _loopCount;

    protected PeriodicMovement()
    {
    }

    /// <inheritdoc/>
    public float Duration
    {
        get => _duration;
        set => _duration = NotNegative(value, "Duration should be over 0. but ({0})");
    }

    /// <inheritdoc/>
    public float Interval
    {
        get => _interval;
        set => _interval = NotNegative(value, "Grace should be over 0. but ({0})");
    }

    /// <inheritdoc/>
    public int LoopCount
    {
        get => _loopCount;
        set => _loopCount = NotNegative(value, "LoopCount should be over 0. but ({0})");
    }

    /// <inheritdoc/>
    public virtual LoopMode LoopMode
    {
        get => _loopMode;
        set
        {
            if (_loopMode == value)
            {
                return;
            }

            CurrentBehaviour = null;
            _loopMode = value;
        }
    }

    /// <inheritdoc/>
    public float TotalSpan => CurrentBehaviour?.ProgressSpan ?? 0f;

    /// <inheritdoc/>
    public override TValue Value => _once is { } once ? once.Value : _behaviour is { } behaviour ? behaviour.Value : default!;

    /// <inheritdoc/>
    public override float DeltaTime => CurrentBehaviour?.DeltaTime ?? 0f;

    /// <summary>The stored behaviour, or none before first use and after it was dropped.</summary>
    protected IPeriodicMovementBehaviour<TValue, TDerived>? CurrentBehaviour
    {
        get => _behaviour;
        set => (_behaviour, _once) = (value, value is PeriodicMovementBehaviour<TValue, TDerived> { RunsOnce: true } once ? once : null);
    }

    /// <summary>The behaviour, created through <see cref="CreateBehaviour"/> when absent.</summary>
    protected IPeriodicMovementBehaviour<TValue, TDerived> Behaviour
    {
        get
        {
            if (CurrentBehaviour is null)
            {
                CreateBehaviour();
            }

            return CurrentBehaviour!;
        }
    }

    /// <summary>The behaviour seen as a loop behaviour, or none when it is not one.</summary>
    protected abstract IPeriodicMovementLoopBehaviour<TValue, TDerived>? LoopBehaviour { get; }

    public TDerived OnLoopComplete(Action<TDerived> callback)
    {
        _onLoopComplete.Add(callback);
        return Derived!;
    }

    public TDerived RemoveOnLoopComplete(Action<TDerived> callback)
    {
        _onLoopComplete.RemoveLast(callback);
        return Derived!;
    }

    public virtual TDerived RemoveAllOnLoopComplete()
    {
        _onLoopComplete.Clear();
        return Derived!;
    }

    /// <summary>Sets the interval, then the loop mode; a refused interval leaves the mode untouched.</summary>
    public TDerived LoopWith(LoopMode loopMode, float interval)
    {
        Interval = interval;
        LoopMode = loopMode;
        return Derived!;
    }

    public TDerived LoopWith(LoopMode loopMode)
    {
        LoopMode = loopMode;
        return Derived!;
    }

    IPeriodicMovement IPeriodicMovement.LoopWith(LoopMode loopMode, float interval) => LoopWith(loopMode, interval);

    IPeriodicMovement IPeriodicMovement.LoopWith(LoopMode loopMode) => LoopWith(loopMode);

    /// <summary>Creates the behaviour for the current loop mode, stores it and initialises it.</summary>
    protected abstract void CreateBehaviour();

    protected override void OnEnterStart()
    {
        var behaviour = Behaviour;
        behaviour.Init();
        behaviour.UpdateDeltaTime(0f);
        TweenWorker.Add(this);
        NotifyOnStart(Derived!);
        NotifyOnUpdate(Derived!);
        SetIfUnchanged(TweenState.Working);
    }

    protected override void OnUpdateWorking(float deltaTime)
    {
        if (!(_once is { } once ? StepOnce(once, deltaTime) : Step(Behaviour, deltaTime)))
        {
            return;
        }

        if (LoopMode == LoopMode.NoLoop)
        {
            SetIfUnchanged(TweenState.Complete);
            return;
        }

        NotifyLoopCompletes();
        if (_loopCount == LoopBehaviour?.LoopCount)
        {
            SetIfUnchanged(TweenState.Complete);
        }
    }

    protected override void OnEnterComplete()
    {
        if (LoopMode == LoopMode.NoLoop || LoopCount > 0)
        {
            NotifyOnComplete(Derived!);
        }

        SetIfUnchanged(TweenState.Done);
    }

    protected override void OnEnterForceComplete()
    {
        var behaviour = Behaviour;
        var previous = behaviour.DeltaTime;
        var looping = LoopMode != LoopMode.NoLoop;
        if (looping && LoopCount < 1)
        {
            // An endless loop has no end to jump to.
            NotifyEndDelayIfPassed(previous, float.PositiveInfinity);
            SetIfUnchanged(TweenState.Complete);
            return;
        }

        if (looping && LoopBehaviour is { } loop)
        {
            loop.UpdateDeltaTime(loop.TotalSpan);
        }
        else
        {
            behaviour.UpdateDeltaTime(behaviour.ProgressSpan);
        }

        NotifyEndDelayIfPassed(previous, float.PositiveInfinity);
        if (!behaviour.IsCached)
        {
            NotifyOnUpdate(Derived!);
        }

        if (looping)
        {
            NotifyLoopCompletes();
        }

        SetIfUnchanged(TweenState.Complete);
    }

    // Whether the step reached the end of the run or of a loop.
    private bool Step(IPeriodicMovementBehaviour<TValue, TDerived> behaviour, float deltaTime)
    {
        var previous = behaviour.DeltaTime;
        var advanced = behaviour.UpdateDeltaTime(behaviour.DeltaTime + deltaTime);
        NotifyEndDelayIfPassed(previous, behaviour.DeltaTime);
        if (!behaviour.IsCached)
        {
            NotifyOnUpdate(Derived!);
        }

        return advanced;
    }

    // The same step for a single run, its span handed over instead of read back through the behaviour.
    private bool StepOnce(PeriodicMovementBehaviour<TValue, TDerived> behaviour, float deltaTime)
    {
        var previous = behaviour.DeltaTime;
        var advanced = behaviour.AdvanceOnce(previous + deltaTime, _duration, Delay);
        NotifyEndDelayIfPassed(previous, behaviour.DeltaTime);
        if (!behaviour.IsCached)
        {
            NotifyOnUpdate(Derived!);
        }

        return advanced;
    }

    private static T NotNegative<T>(T value, string message)
        where T : INumber<T>
    {
        if (value < T.Zero)
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, string.Format(CultureInfo.InvariantCulture, message, value));
        }

        return value;
    }

    private void NotifyEndDelayIfPassed(float previous, float now)
    {
        if (Delay > 0f && previous < Delay && now >= Delay)
        {
            NotifyOnEndDelay(Derived!);
        }
    }

    private void NotifyLoopCompletes()
    {
        if (_onLoopComplete.Count == 0 || LoopBehaviour is not { } loop)
        {
            return;
        }

        for (var i = 0; i < loop.LastCompleteCount; i++)
        {
            _onLoopComplete.Notify(Derived!);
        }
    }
}
