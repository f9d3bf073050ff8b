namespace Engine.Animation;

/// <summary>A layer of a state machine: named states, the one it starts in and transitions from any state.</summary>
/// <remarks>Layers run side by side; where two move the same member, the later layer wins.</remarks>
public sealed class AnimatorControllerLayer
{
    public AnimatorControllerLayer(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
    }

    public string Name { get; }

    public List<AnimatorState> States { get; } = [];

    /// <summary>The state the layer starts in; the first state when none is named.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Tested before the current state's own transitions, whichever state is current.</summary>
    public List<AnimatorStateTransition> AnyStateTransitions { get; } = [];

    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        var state = new AnimatorState(name, clip);
        States.Add(state);
        return state;
    }
}
