using System.Numerics;

namespace Sulvex.Tween;

/// <summary>The table of states of one movement: which state may follow which, and what runs on entry and update.</summary>
/// <remarks>An entry action may itself call <see cref="Set"/>; the nested transition completes before the outer one returns.</remarks>
public sealed class TweenStateMachine
{
    // A state of one bit, as every movement's is, is found by its bit, without hashing: each start of a movement looks
    // up several; any other value is kept in a table made for the first.
    private readonly State?[] _bits = new State?[32];
    private Dictionary<int, State>? _others;
    private State? _current;

    // The current state's update action, read straight by each frame's step.
    private Action<float>? _update;

    /// <summary>The current state; <see cref="TweenState.Idle"/> until the first transition.</summary>
    public TweenState StateType { get; private set; } = TweenState.Idle;

    /// <summary>Whether a transition completed since the last entry or update step began.</summary>
    public bool Changed { get; private set; }

    /// <summary>Registers a state; returns false and keeps the first record when the state exists already.</summary>
    public bool Add(TweenState stateType, Action? onEnter, Action<float>? onUpdate, Action? onExit, int validateMask)
    {
        var key = (int)stateType;
        var state = new State(onEnter, onUpdate, onExit, validateMask);
        if (!IsBit(key))
        {
            return (_others ??= []).TryAdd(key, state);
        }

        ref var slot = ref _bits[BitOperations.TrailingZeroCount(key)];
        if (slot is not null)
        {
            return false;
        }

        slot = state;
        return true;
    }

    /// <summary>Moves to <paramref name="stateType"/> when its record accepts the current state; returns whether it did.</summary>
    public bool Set(TweenState stateType)
    {
        if (Find((int)stateType) is not { } next || !next.IsValid(StateType) || stateType == StateType)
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
        Array.Clear(_bits);
        _others?.Clear();
        _current = null;
        _update = null;
    }

    private static bool IsBit(int key) => key > 0 && (key & (key - 1)) == 0;

    private State? Find(int key) => IsBit(key) ? _bits[BitOperations.TrailingZeroCount(key)] : _others?.GetValueOrDefault(key);

    private sealed record State(Action? OnEnter, Action<float>? OnUpdate, Action? OnExit, int ValidateMask)
    {
        public void Enter() => OnEnter?.Invoke();

        public void Exit() => OnExit?.Invoke();

        public bool IsValid(TweenState state) => ((int)state & ValidateMask) > 0;
    }
}
