namespace Engine.Animation;

/// <summary>What a layer of an animator plays now.</summary>
/// <param name="Name">The state's name; empty when the layer has no state.</param>
/// <param name="NormalizedTime">Time in the state over the clip's length: 1.5 is halfway through the second loop.</param>
/// <param name="Length">The clip's length in seconds (0 without a clip).</param>
/// <param name="Loop">Whether the state loops.</param>
/// <param name="Speed">The state's speed.</param>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loop, float Speed)
{
    /// <summary>Seconds played in the state.</summary>
    public float Time => NormalizedTime * Length;

    public bool IsName(string name) => Name == name;
}
