using Tolvane.DM;

namespace Tolvane.View.LivePerformance;

/// <summary>The timed and event voices of a live, owned by the player.</summary>
/// <remarks>The timed voices are not built yet; the clear voice plays.</remarks>
public class VoiceEventManager
{
    public VoiceEventManager(SoundManager soundManager, IReadOnlyList<NoteCommand> noteCommands)
    {
        ArgumentNullException.ThrowIfNull(soundManager);
        ArgumentNullException.ThrowIfNull(noteCommands);
    }

    /// <summary>Plays the voices due at this frame's music time; none yet.</summary>
    public void Update()
    {
    }

    /// <summary>Plays the clear voice of the live, when it has one.</summary>
    public void PlayClearVoice() => Sound.Instance.Play(LiveLogicDM.CueInfoClearVoice);

    /// <summary>The voice of the game over, when the HP has run out.</summary>
    public void PlayGameOverVoice() => Sound.Instance.Play(LiveLogicDM.CueInfoGameOverVoice);
}
