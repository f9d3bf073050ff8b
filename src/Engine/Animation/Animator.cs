using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>Plays an <see cref="AnimationStateMachine"/> on its object and the children its clips name.</summary>
/// <remarks>
/// <para>Animators step once a frame, after update and routines and before late update, on scaled or unscaled
/// time (<see cref="UpdateMode"/>). Each layer advances its state, calls the clip events it passed (once per pass,
/// also when a long frame steps over several), takes the first transition whose conditions hold (transitions
/// from any state first) and sets the pose.</para>
/// <para>The animator binds when it is first used: members and event receivers are resolved then, once. What a
/// clip names that is not there, an unknown state or an unknown parameter is logged and changes nothing.
/// Becoming active and enabled starts every layer in its default state with the parameters at their defaults.</para>
/// </remarks>
public sealed class Animator : Component, IAnimationStep
{
    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    [NonSerialized]
    private LayerPlayback[] _layers = [];
    [NonSerialized]
    private bool[] _values = [];
    [NonSerialized]
    private AnimatorControllerParameterType[] _types = [];
    [NonSerialized]
    private bool _bound;
    private AnimationStateMachine? _controller;
    private float _speed = 1f;

    /// <summary>The state machine played; setting one binds it anew.</summary>
    public AnimationStateMachine? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _bound = false;
        }
    }

    /// <summary>Multiplies every state's speed; 0 holds the pose. Beyond <see cref="AnimationLimits.MaximumSpeed"/> either way is logged and refused.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (AnimationLimits.SpeedRefusal(value) is { } refusal)
            {
                EngineLog.Error($"{this}: Speed refuses {value}, as {refusal}; it keeps {_speed}.");
                return;
            }

            _speed = value;
        }
    }

    public AnimatorUpdateMode UpdateMode { get; set; }

    public int LayerCount
    {
        get
        {
            EnsureBound();
            return _layers.Length;
        }
    }

    /// <summary>Starts <paramref name="stateName"/> at <paramref name="normalizedTime"/> of its clip, in <paramref name="layer"/> or, with -1, the first layer that has it.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        ArgumentNullException.ThrowIfNull(stateName);
        EnsureBound();
        for (var l = layer < 0 ? 0 : layer; l < _layers.Length && (layer < 0 || l == layer); l++)
        {
            var index = Array.FindIndex(_layers[l].States, s => s.State.Name == stateName);
            if (index >= 0)
            {
                _layers[l].Enter(index, normalizedTime);
                _layers[l].Sample();
                return;
            }
        }

        EngineLog.Error($"{this}: no state '{stateName}' in {(layer < 0 ? "any layer" : $"layer {layer}")} of '{_controller?.Name}'; nothing changes.");
    }

    public void SetTrigger(string name)
    {
        if (Parameter(name, AnimatorControllerParameterType.Trigger) is { } index)
        {
            _values[index] = true;
        }
    }

    public void ResetTrigger(string name)
    {
        if (Parameter(name, AnimatorControllerParameterType.Trigger) is { } index)
        {
            _values[index] = false;
        }
    }

    public void SetBool(string name, bool value)
    {
        if (Parameter(name, AnimatorControllerParameterType.Bool) is { } index)
        {
            _values[index] = value;
        }
    }

    public bool GetBool(string name) => Parameter(name, AnimatorControllerParameterType.Bool) is { } index && _values[index];

    /// <summary>The state <paramref name="layer"/> plays now; an empty name when it has none.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        EnsureBound();
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        return layer < _layers.Length ? _layers[layer].Info() : new AnimatorStateInfo(string.Empty, 0f, 0f, false, 0f);
    }

    /// <summary>Resolves the clips' members and events again, for objects added or renamed since.</summary>
    public void Rebind()
    {
        _bound = false;
        EnsureBound();
    }

    /// <summary>One frame: advance every layer, fire events, take transitions, set the pose.</summary>
    void IAnimationStep.Step(float scaledDelta, float unscaledDelta)
    {
        EnsureBound();
        var delta = (UpdateMode == AnimatorUpdateMode.UnscaledTime ? unscaledDelta : scaledDelta) * Speed;
        foreach (var layer in _layers)
        {
            if (layer.CurrentState is not { } state)
            {
                continue;
            }

            layer.Advance(delta * state.State.Speed);

            // The pose the state reached stays when the next state has no clip of its own.
            layer.Sample();
            if (Transition(layer, state) is { } next)
            {
                layer.Enter(next, 0f);
                layer.Sample();
            }
        }
    }

    protected override void OnEnable()
    {
        EnsureBound();
        Reset();
        AnimationSystem.Of(SceneObject.Loop).Add(this);
    }

    protected override void OnDisable() => AnimationSystem.Of(SceneObject.Loop).Remove(this);

    private int? Transition(LayerPlayback layer, BoundState state)
    {
        foreach (var transition in layer.AnyState)
        {
            // Without a trigger an any-state transition into the current state would restart it every frame.
            if ((transition.Destination != layer.Current || transition.IsTriggered) && Holds(transition, layer))
            {
                return Take(transition);
            }
        }

        foreach (var transition in state.Transitions)
        {
            if (Holds(transition, layer))
            {
                return Take(transition);
            }
        }

        return null;
    }

    private bool Holds(BoundTransition transition, LayerPlayback layer)
    {
        if (transition.ExitTime is { } exit && layer.NormalizedTime < exit)
        {
            return false;
        }

        foreach (var (parameter, mode) in transition.Conditions)
        {
            if (parameter < 0 || _values[parameter] != (mode == AnimatorConditionMode.If))
            {
                return false;
            }
        }

        return true;
    }

    private int Take(BoundTransition transition)
    {
        foreach (var (parameter, _) in transition.Conditions)
        {
            if (_types[parameter] == AnimatorControllerParameterType.Trigger)
            {
                _values[parameter] = false;
            }
        }

        return transition.Destination;
    }

    private int? Parameter(string name, AnimatorControllerParameterType type)
    {
        ArgumentNullException.ThrowIfNull(name);
        EnsureBound();
        if (_parameterIndex.TryGetValue(name, out var index) && _types[index] == type)
        {
            return index;
        }

        EngineLog.Error($"{this}: no {type.ToString().ToLowerInvariant()} parameter '{name}' in '{_controller?.Name}'; nothing changes.");
        return null;
    }

    private void Reset()
    {
        var parameters = _controller?.Parameters ?? [];
        for (var i = 0; i < _values.Length; i++)
        {
            _values[i] = parameters[i].DefaultBool;
        }

        foreach (var layer in _layers)
        {
            if (layer.DefaultState >= 0)
            {
                layer.Enter(layer.DefaultState, 0f);
                layer.Sample();
            }
        }
    }

    private void EnsureBound()
    {
        if (!_bound)
        {
            Bind();
        }
    }

    // Apart from the check above: its lambdas' captured state is allocated on entry, which a bound frame must not pay.
    private void Bind()
    {
        _bound = true;
        var machine = _controller;
        _parameterIndex.Clear();
        var parameters = machine?.Parameters ?? [];
        _types = [.. parameters.Select(p => p.Type)];
        _values = [.. parameters.Select(p => p.DefaultBool)];
        for (var i = 0; i < parameters.Count; i++)
        {
            if (!_parameterIndex.TryAdd(parameters[i].Name, i))
            {
                EngineLog.Error($"{this}: '{machine!.Name}' names parameter '{parameters[i].Name}' twice; the first one counts.");
            }
        }

        var clips = new Dictionary<AnimationClip, BoundClip>();
        _layers = [.. (machine?.Layers ?? []).Select(layer => BindLayer(layer, clips))];
        Reset();
    }

    private LayerPlayback BindLayer(AnimatorControllerLayer layer, Dictionary<AnimationClip, BoundClip> clips)
    {
        var names = layer.States.Select(s => s.Name).ToList();
        var states = layer.States.Select(state => new BoundState(
            state,
            state.Clip is { } clip ? ClipOf(clip, clips) : null,
            [.. BindTransitions(state.Transitions, names, $"state '{state.Name}'")])).ToArray();
        var defaultState = layer.DefaultState is { } named ? names.IndexOf(named) : states.Length > 0 ? 0 : -1;
        if (layer.DefaultState is not null && defaultState < 0)
        {
            EngineLog.Error($"{this}: layer '{layer.Name}' starts in state '{layer.DefaultState}', which it does not have; it plays nothing.");
        }

        return new LayerPlayback(layer, states, [.. BindTransitions(layer.AnyStateTransitions, names, "any state")], defaultState);
    }

    private BoundClip ClipOf(AnimationClip clip, Dictionary<AnimationClip, BoundClip> clips)
    {
        if (!clips.TryGetValue(clip, out var bound))
        {
            bound = BoundClip.Bind(clip, SceneObject, ToString());
            clips.Add(clip, bound);
        }

        return bound;
    }

    private IEnumerable<BoundTransition> BindTransitions(List<AnimatorStateTransition> transitions, List<string> names, string from)
    {
        foreach (var transition in transitions)
        {
            var destination = names.IndexOf(transition.Destination);
            if (destination < 0)
            {
                EngineLog.Error($"{this}: a transition from {from} goes to state '{transition.Destination}', which is not in its layer; it is left out.");
                continue;
            }

            var conditions = transition.Conditions.Select(c => (Index: ConditionParameter(c, from), c.Mode)).ToArray();
            var exit = transition.HasExitTime || conditions.Length == 0 ? transition.ExitTime : (float?)null;
            yield return new BoundTransition(destination, conditions, exit)
            {
                IsTriggered = conditions.Any(c => c.Index >= 0 && _types[c.Index] == AnimatorControllerParameterType.Trigger),
            };
        }
    }

    private int ConditionParameter(AnimatorCondition condition, string from)
    {
        if (_parameterIndex.TryGetValue(condition.Parameter, out var index))
        {
            return index;
        }

        EngineLog.Error($"{this}: a transition from {from} tests parameter '{condition.Parameter}', which '{_controller?.Name}' does not have; it never fires.");
        return -1;
    }
}
