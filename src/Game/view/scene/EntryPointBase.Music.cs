using Tolvane.DM.Dbapi;

namespace Tolvane.View;

public abstract partial class EntryPointBase
{
    /// <summary>Chooses the music when the scene or a sub-scene loads: the sub-scene's cue, else the scene's; a cue already playing goes on.</summary>
    public void PlaySceneBgm(SubSceneBase? subScene)
    {
        var sound = Tolvane.Sound.Instance;
        if (_currentScene == SceneInfo.Story || _currentScene == SceneInfo.LivePerformance)
        {
            sound.Stop(SoundCategory.Music, false);
            return;
        }

        if (DisableBgmUpdate || subScene is { DisableBgmUpdate: true })
        {
            return;
        }

        if ((subScene?.SubSceneBgm ?? SceneBgm) is not { } cue)
        {
            sound.Stop(SoundCategory.Music, false);
            return;
        }

        if (!sound.IsPlaying(cue))
        {
            sound.Play(cue);
        }
    }
}
