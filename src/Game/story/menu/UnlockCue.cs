using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.StorySelect;

/// <summary>The unlock sound of the story lists, after which the unlocked story opens.</summary>
internal static class UnlockCue
{
    /// <summary>Plays the cue and goes on when it ends; at once when nothing plays (sound off), which never calls back.</summary>
    public static void PlayThen(SoundCueInfo cue, Action then)
    {
        var done = false;
        void Once()
        {
            if (!done)
            {
                done = true;
                then();
            }
        }

        if (Sound.Instance.Play(cue, _ => Once()) == Constant.NullOrErrorSoundPlaybackId)
        {
            Once();
        }
    }
}
