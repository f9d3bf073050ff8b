using Tolvane;
using Tolvane.DM;
using Tolvane.View.LivePerformance;
using Wire = Wendrel.Structure.NoteInfo;

namespace Game.Tests.Live.Play;

/// <summary>The outro of a cleared live in the live scene over the local server: the clear sound and the crowd's clear motion a second after the success.</summary>
/// <remarks>
/// One tap at 1000 ms of a 3000 ms song; the success is decided at the music's end. Before that the crowd is put in
/// its fail motion (slow, sinking), so the clear sway is told apart from the motions the intro and timeline give it.
/// </remarks>
public sealed class AfterLiveEffectManagerTests : LiveSceneTest
{
    private const float SwaySpeed = 2f;

    private static readonly Wire[] Chart = [new() { TapTime = 1000, TrackIndex = 4 }];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASecondAfterTheSuccessTheClearSoundPlaysAndTheCrowdSwaysOrWithoutACrowdOnlyTheSound(bool showCyalume)
    {
        Begin(Chart, 3000).ShowCyalume = showCyalume;
        AddSoundEffect(LiveLogicDM.CueInfoAfterLiveSE, 3000);
        Enter();
        var crowd = Player.Engine!.EffectManager.GetEffectObject(LiveLogicDM.GetEffectPrefabAssetPath(CyalumeManager.ObjectId))!.GetComponent<CyalumeManager>()!.Cyalume;
        Player.AfterLiveEffectManager!.PlayFailureEffect();
        Assert.Equal(showCyalume ? Cyalume.BeforeLiveSpeed : null, crowd?.Speed);

        RunToTheMusicsEnd();
        var decided = Engine.Time.TimeSinceStart;
        Host.RunUntil(() => Engine.Time.TimeSinceStart - decided >= 0.9, 120, "0.9 s after the success");

        var sound = Sound.Instance;
        Assert.False(sound.IsPlaying(LiveLogicDM.CueInfoAfterLiveSE));
        Assert.Equal(showCyalume ? Cyalume.BeforeLiveSpeed : null, crowd?.Speed);
        Host.RunUntil(() => sound.IsPlaying(LiveLogicDM.CueInfoAfterLiveSE), 20, "the clear sound");

        Assert.InRange(Engine.Time.TimeSinceStart - decided, 1.0, 1.0 + (2 * FrameMs / 1000));
        Assert.Equal(showCyalume ? SwaySpeed : null, crowd?.Speed);
        Assert.False(crowd?.IsSyncedWithBeat ?? false);
        Player.AfterLiveEffectManager.Stop();
        Host.StepFrame(FrameMs);
        Assert.False(sound.IsPlaying(LiveLogicDM.CueInfoAfterLiveSE));
    }
}
