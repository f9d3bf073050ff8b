using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.HowToGuide;

/// <summary>Opens a theme's address in the system's browser once the decision sound has ended.</summary>
internal static class HowToGuideBrowser
{
    /// <summary>Plays the decision sound and opens the address when it ends; at once when no sound starts.</summary>
    public static void OpenAfterDecision(string url)
    {
        var opened = false;
        void Open(SoundCueInfo? _)
        {
            if (!opened)
            {
                opened = true;
                Mirrane.Platform.OpenURL(url);
            }
        }

        // With sound switched off nothing plays and no end is ever reported.
        if (Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.CommonDecision), Open) == Constant.NullOrErrorSoundPlaybackId)
        {
            Open(null);
        }
    }
}
