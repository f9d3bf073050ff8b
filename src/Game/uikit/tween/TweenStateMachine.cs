namespace Sulvex.Tween;

/// <summary>The table of states of one movement: which state may follow which, and what runs on entry and update.</summary>
/// <remarks>An entry action may itself call <see cref="Set"/>; the nested transition completes before the outer one returns.</remarks>
public sealed class TweenStateMachine
{
    private readonly Dictionary<int, State> _states = [];
    private State? _current;

    // The current state's update action, read straight by each frame's step.
    private Action<float>? _update;

    /// <summary>The current state; <see cref="TweenState.Idle"/> until the first transition.</summary>
    public TweenState StateType { get; private set; } = TweenState.Idle;

    /// <summary>Whether a transition completed since the last entry or update step began.</summary>
    public bool Changed { get; private set; }

    /// <summary>Registers a state; returns false and keeps the first record when the state exists already.</summary>
    public bool Add(TweenState stateType, Action? onEnter, Action<float>? onUpdate, Action? onExit, int validateMask) =>
        _states.TryAdd((int)stateType, new State(onEnter, onUpdate, onExit, validateMask));

    /// <summary>Moves to <paramref name="stateType"/> when its record accepts the current state; returns whether it did.</summary>
    public bool Set(TweenState stateType)
    {
        if (!_states.TryGetValue((int)stateType, out var next) || !next.IsValid(StateType) || stateType == StateType)
        {
            return false;
        }

        _current?.Exit();
        _current = next;
        _update = next.OnUpdate;
        StateType = stateType;
        Changed = false;
        next.Enter();
        Changed = true;
        return true;
    }

    /// <summary>Runs the current state's update action.</summary>
    public void Update(float value)
    {
        Changed = false;
        _update?.Invoke(value);
    }

    /// <summary>Starts an update step whose action is <paramref name="action"/>, for its owner to run itself; false, starting nothing, for another action.</summary>
    public bool TryBeginUpdate(Action<float> action)
    {
        if (!ReferenceEquals(_update, action))
        {
            return false;
        }

        Changed = false;
        return true;
    }

    /// <summary>Removes every record; the current state value stays.</summary>
    public void Clear()
    {
        _states.Clear();
        _current = null;
        _update = null;
    }

    private sealed record State(Action? OnEnter, Action<float>? OnUpdate, Action? OnExit, int ValidateMask)
    {
        public void Enter() => OnEnter?.Invoke();

        public void Exit() => OnExit?.Invoke();

        public bool IsValid(TweenState state) => ((int)state & ValidateMask) > 0;
    }
}
