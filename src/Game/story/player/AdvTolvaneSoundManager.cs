using Sulvex.NovelKit;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.Story;

/// <summary>The story's sounds and voices for the novel engine, played by their cue names.</summary>
/// <remarks>A voice's end callback runs once: when its playback ends, or at once when nothing plays (while sound
/// is off no playback starts and no end comes, and the scenario would wait for the voice for ever). Voice markers
/// are never reported.</remarks>
public sealed class AdvTolvaneSoundManager : IAdvSoundManager
{
    public void Post(string sound) => Sound.Instance.Play(SoundDM.GetSoundCueInfoFromStory(sound));

    public void Post(string sound, Action endCallbak, Action markerCallback)
    {
        ArgumentNullException.ThrowIfNull(endCallbak);
        var ended = false;
        void End(SoundCueInfo? _)
        {
            if (!ended)
            {
                ended = true;
                endCallbak();
            }
        }

        if (Sound.Instance.Play(SoundDM.GetSoundCueInfoFromStory(sound), End) == Constant.NullOrErrorSoundPlaybackId)
        {
            End(null);
        }
    }

    public void StopVoice() => Sound.Instance.Stop(SoundCategory.Vox, false);
}
