using Engine;
using Tolvane.DM;

namespace Tolvane.View.Common.Dialog;

/// <summary>Plays the dialogs' cues through the game's sound service; an empty cue plays nothing.</summary>
internal static class DialogSound
{
    private static readonly LoopValue<Action<SoundCueInfo>?> PlayedHandlers = new(LoopScope.Application, null);

    /// <summary>Raised with each cue a dialog asks to play, before it is handed to the sound service.</summary>
    public static event Action<SoundCueInfo>? Played
    {
        add => PlayedHandlers.Value += value;
        remove => PlayedHandlers.Value -= value;
    }

    public static void Play(SoundCueInfo? cue)
    {
        if (cue is null)
        {
            return;
        }

        PlayedHandlers.Value?.Invoke(cue);
        Sound.Instance.Play(cue);
    }
}
