namespace Engine.Animation;

/// <summary>An asset an <see cref="Animator"/> runs: parameters and layers of states with their transitions.</summary>
/// <remarks>Animators read it when they bind; changing it afterwards takes effect at their next bind.</remarks>
public sealed class AnimationStateMachine
{
    public AnimationStateMachine(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
    }

    public string Name { get; }

    public List<AnimatorControllerParameter> Parameters { get; } = [];

    public List<AnimatorControllerLayer> Layers { get; } = [];

    /// <summary>Every clip its states play, each once.</summary>
    public IEnumerable<AnimationClip> Clips =>
        Layers.SelectMany(layer => layer.States).Select(state => state.Clip).OfType<AnimationClip>().Distinct();

    public AnimatorControllerLayer AddLayer(string name)
    {
        var layer = new AnimatorControllerLayer(name);
        Layers.Add(layer);
        return layer;
    }

    public AnimationStateMachine AddParameter(string name, AnimatorControllerParameterType type, bool defaultBool = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Parameters.Add(new AnimatorControllerParameter(name, type, defaultBool));
        return this;
    }

    public override string ToString() => Name;
}
