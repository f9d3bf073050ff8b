using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>A named state of a layer: the clip it plays, at what speed, looping or not, and where it may go.</summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, AnimationClip? clip = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    /// <summary>None holds the pose the state was entered with.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>Multiplies the animator's speed in this state; beyond <see cref="AnimationLimits.MaximumSpeed"/> either way is logged and refused.</summary>
    public float Speed
    {
        get;
        set
        {
            if (AnimationLimits.SpeedRefusal(value) is { } refusal)
            {
                EngineLog.Error($"State '{Name}': Speed refuses {value}, as {refusal}; it keeps {field}.");
                return;
            }

            field = value;
        }
    } = 1f;

    /// <summary>Whether the clip starts again at its end; otherwise it holds its last pose.</summary>
    public bool Loop { get; set; }

    public List<AnimatorStateTransition> Transitions { get; } = [];
}
