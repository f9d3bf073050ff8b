using Tolvane.DM;

namespace Tolvane.View.Live2D;

/// <summary>A voice-motion of an idol model: the voice it speaks and the motion played with it.</summary>
/// <remarks>The stand-in model has no motions yet, so a group carries its voice and the motion's name only.</remarks>
public sealed class EventGroup(string motionName, SoundCueInfo? voice)
{
    public string MotionName { get; } = motionName ?? throw new ArgumentNullException(nameof(motionName));

    /// <summary>The voice, or none for a silent motion.</summary>
    public SoundCueInfo? Voice { get; } = voice;
}
