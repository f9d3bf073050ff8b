using ContentBuilder.Sound;
using Engine.Hosting;
using Tolvane;
using Tolvane.DM;

namespace Game.Tests.Events;

/// <summary>The home music in an event scene of the live-prepare kind, and whether it outlives the scene's departure.</summary>
internal static class EventSceneMusic
{
    /// <summary>The home music, with the sound switched on and the cue sheet a scene is entered with to hold it.</summary>
    public static (SoundCueInfo Music, SoundSheet Sheet) Home()
    {
        Sound.Instance.SetActive(true);
        var music = SoundDM.GetCueInfo(HomeDM.GetHomeBgm());
        return (music, SampleSounds.Music(SoundDM.GetSheetName(music), 1, 0));
    }

    /// <summary>Plays the music, leaves the scene for the destination (the deck step's flag cleared first when kept) and tells whether it still plays.</summary>
    public static bool PlaysAfterLeaving(HeadlessHost host, Tolvane.View.LivePrepare.EntryPoint scene, SoundCueInfo music, string destination, bool kept)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(scene);
        Sound.Instance.Play(music);
        host.StepFrame();
        Assert.True(Sound.Instance.IsPlaying(music), "The music did not start.");
        if (kept)
        {
            scene.DisableBgmAutoStop();
        }

        scene.OnLeaveScene(destination);
        host.StepFrames(60);
        return Sound.Instance.IsPlaying(music);
    }
}
