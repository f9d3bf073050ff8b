/*
 * Checks which music plays as scenes and sub-scenes change, and how BGMRestarter repeats a
 * preview. The constructor installs the test sheets, opens a master database holding the repeat
 * interval, loads the cues and assigns them to the fixture steps, and only then starts Home. Each
 * test therefore begins at rest in Home, with the home music as its cue.
 */
using ContentBuilder.Master;
using Engine.Hosting;
using Game.Tests.Core.Sound;
using Game.Tests.State;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View;
using static Game.Tests.View.Scene.SceneFixture;

namespace Game.Tests.View.Scene;

/// <summary>The fixture scenes with the sound service's test sheets installed: Home plays the home music, Mission its own, Card none.</summary>
public sealed class SceneMusicTests : SceneFrameworkTest
{
    private static readonly SoundCueInfo HomeMusic = SoundCueInfo.WendrelCreate(SoundTestContent.Bgm);
    private static readonly SoundCueInfo MissionMusic = SoundCueInfo.WendrelCreate(SoundTestContent.OtherBgm);
    private static readonly SoundCueInfo Effect = SoundCueInfo.WendrelCreate(SoundTestContent.Effect);

    /// <summary>
    /// Goes into the master constants and also sets the expected range in the restart test.
    /// </summary>
    private const int RepeatIntervalMilliseconds = 500;

    private readonly string _dataFolder;

    /// <summary>
    /// Makes the folder first, because both the base class's host options and Dispose need the same
    /// path.
    /// </summary>
    public SceneMusicTests()
        : this(Directory.CreateTempSubdirectory("scene-music-").FullName)
    {
    }

    private SceneMusicTests(string dataFolder)
        : base(new HeadlessHostOptions { TargetFrameRate = 30, PersistentDataPath = dataFolder })
    {
        _dataFolder = dataFolder;
        SoundTestContent.Install();
        TestMasterDatabase.Open(dataFolder, new MasterContent { ConstantInts = { [ConstantInt.LivePrepareMusicRepeatInterval] = RepeatIntervalMilliseconds }, Tables = [new("m_sound_beat_sync", LiveSchema.SoundBeatSync, [])] });
        Assert.True(Sound.Load([HomeMusic, MissionMusic, Effect]));
        // Cues must be set before StartIn, as the scene asks for its music while loading. Card
        // gets none, so its cue stays null.
        StepsOf(SceneInfo.Home.Name).Bgm = HomeMusic;
        StepsOf(SubSceneInfo.IdolTouch.SubSceneName).Bgm = HomeMusic;
        StepsOf(SubSceneInfo.Mission.SubSceneName).Bgm = MissionMusic;
        StartIn(SceneInfo.Home);
    }

    private static Tolvane.Sound Sound => Tolvane.Sound.Instance;

    public override void Dispose()
    {
        // The host goes first, so that it no longer uses the folder when it is deleted.
        base.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }

    [Fact]
    public void ASubSceneThatAsksForTheSongPlayingLetsItGoOnAndAnotherReplacesIt()
    {
        Assert.True(Sound.IsPlaying(HomeMusic));
        var before = Sound.Play(Effect);

        EntryPoint.LoadSubScene(SubSceneInfo.IdolTouch, null, pushSubScene: true);
        Settle();
        Assert.True(Sound.IsPlaying(HomeMusic));
        // The two effect plays get consecutive numbers only if nothing was played between them,
        // which shows the home music went on rather than being started again.
        Assert.Equal(before + 1, Sound.Play(Effect));

        EntryPoint.LoadSubScene(SubSceneInfo.Mission, null, pushSubScene: true);
        Settle();
        Assert.True(Sound.IsPlaying(MissionMusic));
    }

    [Fact]
    public void ASceneAndSubSceneWithoutCuesStopTheMusic()
    {
        Transition.LoadScene(SceneInfo.Card, null);
        Settle();
        // One second at 30 frames a second for the stop to take effect.
        Host.StepFrames(30);

        Assert.False(Sound.IsPlaying(SoundCategory.Music));
    }

    [Fact]
    public void TheRestarterPlaysThePreviewAgainAfterItEndedUntilStopped()
    {
        BGMRestarter.Reset(MissionMusic);
        Host.RunUntil(() => Sound.IsPlayEnd(SoundCategory.Music), 150, "the end of the home music");
        var ended = Engine.Time.TimeSinceStart;
        Host.RunUntil(() => Sound.IsPlaying(MissionMusic), 30, "the preview's restart");
        // With an interval of 500 the restart must come 0.5 to 0.7 seconds after the end; the 0.2
        // allows about six frames.
        Assert.InRange(Engine.Time.TimeSinceStart - ended, RepeatIntervalMilliseconds / 1000.0, (RepeatIntervalMilliseconds / 1000.0) + 0.2);

        BGMRestarter.Stop();
        Host.RunUntil(() => Sound.IsPlayEnd(SoundCategory.Music), 150, "the end of the preview");
        // One second, twice the repeat interval, so a restart still pending would have played by
        // now.
        Host.StepFrames(30);
        Assert.False(Sound.IsPlaying(SoundCategory.Music));
    }
}
