namespace Engine.Animation;

/// <summary>A switch to another state, taken when all its conditions hold (and, with an exit time, once the state reaches it).</summary>
/// <remarks>The switch is immediate; the destination starts at its beginning. A transition with neither conditions nor an exit time leaves at the clip's end.</remarks>
public sealed class AnimatorStateTransition
{
    public AnimatorStateTransition(string destination)
    {
        ArgumentException.ThrowIfNullOrEmpty(destination);
        Destination = destination;
    }

    /// <summary>The name of the state it switches to, in the same layer.</summary>
    public string Destination { get; }

    public List<AnimatorCondition> Conditions { get; } = [];

    /// <summary>Whether the transition waits for <see cref="ExitTime"/>.</summary>
    public bool HasExitTime { get; set; }

    /// <summary>The normalised time (1 is the clip's end) from which the transition may fire.</summary>
    public float ExitTime { get; set; } = 1f;

    public AnimatorStateTransition When(AnimatorConditionMode mode, string parameter)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        Conditions.Add(new AnimatorCondition(mode, parameter));
        return this;
    }
}
