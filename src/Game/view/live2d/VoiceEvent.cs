/*
 * Carries a voice-motion and its start time; executing it passes the event to the manager's voice,
 * which plays the line.
 */
using Tolvane.DM;

namespace Tolvane.View.Live2D;

/// <summary>The voice line of a voice-motion on its timeline.</summary>
public sealed class VoiceEvent(VoiceMotion voiceMotion) : IEvent
{
    public VoiceMotion VoiceMotion { get; } = voiceMotion ?? throw new ArgumentNullException(nameof(voiceMotion));

    public float Time => VoiceMotion.Time;

    public void Excute(EventManager manager, float excuteTime)
    {
        ArgumentNullException.ThrowIfNull(manager);
        // The voice never receives excuteTime, so a late call is not compensated.
        manager.Voice.Play(this);
    }
}
