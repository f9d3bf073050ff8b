namespace Sulvex.Tween;

/// <summary>The life cycle of every animated value: states, start delay, choice of clock and seven events.</summary>
/// <remarks>
/// Callbacks may start, pause, complete or kill the movement; such an operation acts at once, and the interrupted
/// step then skips its own follow-up transition but still runs its remaining callbacks. Main thread only.
/// </remarks>
public abstract class Movement<TValue, TDerived> : IMovement<TValue, TDerived>
    where TDerived : Movement<TValue, TDerived>
{
    private readonly MovementEvent<TDerived> _onStart = new();
    private readonly MovementEvent<TDerived> _onEndDelay = new();
    private readonly MovementEvent<TDerived> _onUpdate = new();
    private readonly MovementEvent<TDerived> _onComplete = new();
    private readonly MovementEvent<TDerived> _onKill = new();
    private readonly MovementEvent<TDerived> _onResume = new();
    private readonly MovementEvent<TDerived> _onPause = new();
    private readonly Action<float> _working;
    private float _delay;

    protected Movement()
    {
        StateMachine = new TweenStateMachine();
        Derived = this as TDerived;
        _working = OnUpdateWorking;
        InitStates();
    }

    /// <inheritdoc/>
    public float Delay
    {
        get => _delay;

        // Max of NaN and 0 is NaN, so the comparison is written out to store 0 for NaN too.
        set => _delay = value > 0f ? value : 0f;
    }

    /// <inheritdoc/>
    public bool FollowTimeScale { get; set; }

    /// <inheritdoc/>
    public TweenState State => StateMachine.StateType;

    /// <inheritdoc/>
    public abstract TValue Value { get; }

    /// <inheritdoc/>
    public abstract float DeltaTime { get; }

    /// <summary>This object seen as <typeparamref name="TDerived"/>: the argument of every callback.</summary>
    protected TDerived? Derived { get; }

    protected TweenStateMachine StateMachine { get; }

    /// <inheritdoc/>
    public abstract TValue ValueAt(float time);

    /// <inheritdoc/>
    public void Update(float deltaTime)
    {
        // A working movement's update action is its own step: called straight, without the delegate.
        if (StateMachine.TryBeginUpdate(_working))
        {
            OnUpdateWorking(deltaTime);
        }
        else
        {
            StateMachine.Update(deltaTime);
        }
    }

    /// <inheritdoc/>
    public void Start() => StateMachine.Set(TweenState.Start);

    /// <inheritdoc/>
    public void Resume() => StateMachine.Set(TweenState.Resume);

    /// <inheritdoc/>
    public void Pause() => StateMachine.Set(TweenState.Paused);

    /// <inheritdoc/>
    public void Complete() => StateMachine.Set(TweenState.ForceComplete);

    /// <inheritdoc/>
    public void Kill() => StateMachine.Set(TweenState.Kill);

    public TDerived OnStart(Action<TDerived> callback) => Chain(_onStart, callback);

    public TDerived RemoveOnStart(Action<TDerived> callback) => Unchain(_onStart, callback);

    public virtual TDerived RemoveAllOnStart() => Clear(_onStart);

    public TDerived OnUpdate(Action<TDerived> callback) => Chain(_onUpdate, callback);

    public TDerived RemoveOnUpdate(Action<TDerived> callback) => Unchain(_onUpdate, callback);

    public virtual TDerived RemoveAllOnUpdate() => Clear(_onUpdate);

    public TDerived OnComplete(Action<TDerived> callback) => Chain(_onComplete, callback);

    public TDerived RemoveOnComplete(Action<TDerived> callback) => Unchain(_onComplete, callback);

    public virtual TDerived RemoveAllOnComplete() => Clear(_onComplete);

    public TDerived OnKill(Action<TDerived> callback) => Chain(_onKill, callback);

    public TDerived RemoveOnKill(Action<TDerived> callback) => Unchain(_onKill, callback);

    public virtual TDerived RemoveAllOnKill() => Clear(_onKill);

    public TDerived OnResume(Action<TDerived> callback) => Chain(_onResume, callback);

    public TDerived RemoveOnResume(Action<TDerived> callback) => Unchain(_onResume, callback);

    public virtual TDerived RemoveAllOnResume() => Clear(_onResume);

    public TDerived OnPause(Action<TDerived> callback) => Chain(_onPause, callback);

    public TDerived RemoveOnPause(Action<TDerived> callback) => Unchain(_onPause, callback);

    public virtual TDerived RemoveAllOnPause() => Clear(_onPause);

    public TDerived OnEndDelay(Action<TDerived> callback) => Chain(_onEndDelay, callback);

    public TDerived RemoveOnEndDelay(Action<TDerived> callback) => Unchain(_onEndDelay, callback);

    public virtual TDerived RemoveAllOnEndDelay() => Clear(_onEndDelay);

    protected void NotifyOnStart(TDerived self) => _onStart.Notify(self);

    protected void NotifyOnUpdate(TDerived self) => _onUpdate.Notify(self);

    protected void NotifyOnComplete(TDerived self) => _onComplete.Notify(self);

    protected void NotifyOnKill(TDerived self) => _onKill.Notify(self);

    protected void NotifyOnResume(TDerived self) => _onResume.Notify(self);

    protected void NotifyOnPause(TDerived self) => _onPause.Notify(self);

    protected void NotifyOnEndDelay(TDerived self) => _onEndDelay.Notify(self);

    /// <summary>Registers the eight states and binds their actions to this movement's hooks.</summary>
    protected virtual void InitStates()
    {
        StateMachine.Add(TweenState.Start, OnEnterStart, null, null, 65535);
        StateMachine.Add(TweenState.Working, null, _working, null, 20);
        StateMachine.Add(TweenState.Resume, OnEnterResume, null, null, 32);
        StateMachine.Add(TweenState.Paused, OnEnterPause, null, null, 8);
        StateMachine.Add(TweenState.Kill, OnEnterKill, null, null, 65023);
        StateMachine.Add(TweenState.Complete, OnEnterComplete, null, null, 65023);
        StateMachine.Add(TweenState.ForceComplete, OnEnterForceComplete, null, null, 64895);
        StateMachine.Add(TweenState.Done, null, null, null, 65535);
    }

    protected abstract void OnEnterStart();

    protected abstract void OnUpdateWorking(float deltaTime);

    protected virtual void OnEnterResume()
    {
        NotifyOnResume(Derived!);
        SetIfUnchanged(TweenState.Working);
    }

    protected virtual void OnEnterPause() => NotifyOnPause(Derived!);

    protected virtual void OnEnterKill()
    {
        NotifyOnKill(Derived!);
        SetIfUnchanged(TweenState.Done);
    }

    protected abstract void OnEnterComplete();

    protected abstract void OnEnterForceComplete();

    /// <summary>Makes a follow-up transition unless a callback of the current step has already made one.</summary>
    protected void SetIfUnchanged(TweenState state)
    {
        if (!StateMachine.Changed)
        {
            StateMachine.Set(state);
        }
    }

    private TDerived Chain(MovementEvent<TDerived> list, Action<TDerived> callback)
    {
        list.Add(callback);
        return Derived!;
    }

    private TDerived Unchain(MovementEvent<TDerived> list, Action<TDerived> callback)
    {
        list.RemoveLast(callback);
        return Derived!;
    }

    private TDerived Clear(MovementEvent<TDerived> list)
    {
        list.Clear();
        return Derived!;
    }
}
