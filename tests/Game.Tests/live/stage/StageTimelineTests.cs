/*
 * Runs effect timelines through a real play engine whose stage managers are replaced by recording
 * ones, and compares the calls they log. The constructor registers one spot, one laser and one PAR
 * manager, all writing to the same log. A test builds command models, then either only sets them
 * up or uses Play, which also runs the music, the clock and the engine frame by frame.
 * AllCommandsSetUp tells whether the set-up succeeded.
 */
using Engine;
using Game.Tests.Core.Sound;
using Tolvane.DM;
using Tolvane.View.LivePerformance;
using static Game.Tests.Core.Sound.SoundTestContent;
using LiveEngine = Tolvane.View.LivePerformance.Engine;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Live.Stage;

/// <summary>A timeline's commands on the play engine: set up on their stage managers, run at their time, dropped when one cannot be set up.</summary>
public sealed class StageTimelineTests : SoundTest
{
    private const int Intro = 1000;
    private const double Frame = 20;

    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    private readonly LiveEngine _engine;
    private readonly SoundManager _music;
    private readonly TimeManager _clock;
    /// <summary>
    /// Shared by the three managers, so that a test can assert the order of calls across them.
    /// </summary>
    private readonly List<string> _log = [];

    public StageTimelineTests()
    {
        _engine = new SceneObject("engine").AddComponent<LiveEngine>();
        _music = new SoundManager();
        _clock = new TimeManager(_music, Intro, 0);
        Register<RecordingStageManagers.Spot>(SpotLightManager.ObjectId).Log = _log;
        Register<RecordingStageManagers.Laser>(LaserLightManager.ObjectId).Log = _log;
        Register<RecordingStageManagers.Par>(PARLightManager.ObjectId).Log = _log;
    }

    /// <summary>
    /// The pattern Three gets two colours. This one command silences the whole timeline: the spot
    /// at 0 and the PAR light at 200, which fit, do not fire either.
    /// </summary>
    [Fact]
    public void APARColourCountThatDoesNotFitItsPatternIsReportedOnceAndNoStageCommandFires()
    {
        var crashes = StartCrashReports();
        Play(Spot(0), Par(100, PARLightColorPattern.Three, Red, Red), Par(200, PARLightColorPattern.One, Red));

        Assert.False(_engine.EffectManager.AllCommandsSetUp);
        Assert.Equal(["PARライトの色パターンと色の数が一致していません. 時間: 100"], CrashMessages(crashes));
        Assert.Empty(_log);
    }

    [Fact]
    public void CommandsRunAtTheirTimeAfterTheIntroOnTheManagersOfTheirKeys()
    {
        Play(Spot(0), Par(100, PARLightColorPattern.Two, Red, Red), LaserSweep(150, 7), Par(200, PARLightColorPattern.One, Red));

        Assert.True(_engine.EffectManager.AllCommandsSetUp);
        Assert.Equal(["spot play Top on", "par play Two 2 0", "laser random Stage 150", "par play One 1 0"], _log);
    }

    /// <summary>
    /// Seven entries fit the laser rig, as the test before shows; six do not. Scheduling and
    /// loading a valid spot afterwards does not raise the flag again.
    /// </summary>
    [Fact]
    public void ASweepWhoseListDoesNotFitTheRigFailsTheSetUpWithoutAReportAndTheFlagStaysDown()
    {
        var crashes = StartCrashReports();
        SetUp(Spot(0), LaserSweep(100, 6));
        Assert.False(_engine.EffectManager.AllCommandsSetUp);

        _engine.EffectManager.ScheduleCommands(Commands(Spot(200)), ignoreIntro: true);
        _engine.EffectManager.LoadAssetsAsync();

        Assert.False(_engine.EffectManager.AllCommandsSetUp);
        Assert.Empty(CrashMessages(crashes));
    }

    /// <summary>
    /// Four commands use three keys, the two spots sharing one. Stop goes through the commands
    /// rather than the objects, so the spot manager is stopped twice.
    /// </summary>
    [Fact]
    public void CommandsOfOneKeyShareTheOneEffectObject()
    {
        var commands = Commands(Spot(0), LaserSweep(50, 7), Par(100, PARLightColorPattern.One, Red), Spot(300));
        SetUp([.. commands]);

        _engine.EffectManager.Stop();

        Assert.Equal(3, _engine.EffectManager.EffectObjects.Count);
        Assert.Equal(["spot stop Top 0", "laser stop Stage 0", "par stop", "spot stop Top 0"], _log);
    }

    /// <summary>
    /// With no command set up, the pause still reaches the managers, once per category for lasers
    /// and spots.
    /// </summary>
    [Fact]
    public void TheStagePausesLasersThenSpotsThenPARLightsAndResumesInTheSameOrder()
    {
        SetUp();

        _engine.EffectManager.PauseAllEffects();
        _engine.EffectManager.ResumeAllEffects();

        Assert.Equal(
            [
                "laser pause Stage", "laser pause Top", "spot pause Top", "spot pause Stage", "spot pause SideIn", "par pause",
                "laser resume Stage", "laser resume Top", "spot resume Top", "spot resume Stage", "spot resume SideIn", "par resume",
            ],
            _log);
    }

    /// <summary>
    /// Unlike PauseAllEffects above, PauseAllCommands reaches only the manager that a command uses,
    /// so no laser or spot line is logged.
    /// </summary>
    [Fact]
    public void APARPresetPlaysOnOneDimWhiteAndPausesWithTheCommandsButALogCommandDoesNothing()
    {
        Play(Model(EffectCommandType.PARLightPreset, new PARLightPresetEffectCommandModel { Time = 100, Pattern = PARLightPresetPattern.InToOutSymmetryOnWhite }), TimelineAsset.Log(100));

        _engine.EffectManager.PauseAllCommands();
        _engine.EffectManager.ResumeAllCommands();

        Assert.Equal(["par preset InToOutSymmetryOnWhite One 1", "par pause", "par resume"], _log);
    }

    private static EffectCommandModel Spot(int time) => Model(EffectCommandType.SpotLightPreset, new SpotLightPresetEffectCommandModel { Time = time, Category = SpotLightCategory.Top, TriggerName = "on" });

    private static EffectCommandModel Par(int time, PARLightColorPattern pattern, params Color[] colors) =>
        Model(EffectCommandType.PARLight, new PARLightEffectCommandModel { Time = time, Pattern = pattern, Colors = colors });

    /// <summary>
    /// The number of entries is left to the caller so that a test can miss the rig's 7.
    /// </summary>
    private static EffectCommandModel LaserSweep(int time, int emitters) => Model(EffectCommandType.LaserLightRandom, new LaserLightRandomEffectCommandModel
    {
        Time = time,
        Category = LaserLightCategory.Stage,
        Parameter = new() { SeparateParameters = [.. Enumerable.Repeat(new SeparateLaserLightRandomParameter { ColorTable = [Red], MaxNumber = 1 }, emitters)] },
    });

    /// <summary>
    /// Puts the model into the slot for its runtime type and leaves the others unset. The type
    /// value comes from the caller and is not checked against the model; a further model class
    /// needs an arm here, or the call throws.
    /// </summary>
    private static EffectCommandModel Model(EffectCommandType type, BaseEffectCommandModel model) => model switch
    {
        SpotLightPresetEffectCommandModel m => new() { Type = type, SpotLightPresetEffectCommandModel = m },
        PARLightEffectCommandModel m => new() { Type = type, PARLightEffectCommandModel = m },
        PARLightPresetEffectCommandModel m => new() { Type = type, PARLightPresetEffectCommandModel = m },
        LaserLightRandomEffectCommandModel m => new() { Type = type, LaserLightRandomEffectCommandModel = m },
        _ => throw new ArgumentException("No slot for " + model.GetType().Name, nameof(model)),
    };

    private static IReadOnlyList<BaseEffectCommand> Commands(params EffectCommandModel[] models) => new EffectTimeline { CommandModels = models }.Commands;

    /// <summary>
    /// The holder is registered under the prefab path of objectId, where commands of that key find
    /// their effect object, so their calls land in the recording component added to it.
    /// </summary>
    private T Register<T>(string objectId)
        where T : Component, new()
    {
        var holder = new SceneObject(objectId);
        _engine.EffectManager.RegisterEffectObject(LiveLogicDM.GetEffectPrefabAssetPath(objectId), holder);
        return holder.AddComponent<T>();
    }

    /// <summary>
    /// Also serves the call without arguments, which sets up an empty timeline.
    /// </summary>
    private void SetUp(params EffectCommandModel[] models) => SetUp([.. Commands(models)]);

    private void SetUp(BaseEffectCommand[] commands) =>
        _engine.SetUp(_music, _clock, new SoundCueInfo(LongLiveMusic), [], 0, [], commands, []);

    /// <summary>Sets the timeline up, starts the play and runs half a second past the intro.</summary>
    private void Play(params EffectCommandModel[] models)
    {
        SetUp(models);
        Host.StepFrame(Frame);
        _engine.Run();
        // Music time includes the intro: a command at 200 runs at 1200, well before the loop ends
        // at 1500. The clock is updated ahead of the engine so that commands are judged by this
        // frame's time.
        while (_music.CurrentMusicTime < Intro + 500)
        {
            Host.StepFrame(Frame);
            _clock.Update();
            _engine.UpdateEngine();
        }
    }
}
