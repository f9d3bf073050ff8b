/*
 * Checks that commands handed to an EffectManager are set up on their effect objects and run once
 * when the music reaches their time. Play starts a live first, because each manager is built on
 * the engine of the running Player. The first test then moves music time forward and reads the
 * execution counts, while the second looks at the state right after loading. CountingCommand
 * records the calls it receives and shows nothing.
 */
using Engine;
using Game.Tests.Live.Play;
using Tolvane.View.LivePerformance;
using Wire = Wendrel.Structure.NoteInfo;

namespace Game.Tests.Live.Stage;

/// <summary>The stage side of the engine: stage commands set up on their effect objects and run once at their music time on the live's scheduler.</summary>
public sealed class EffectManagerTests : LiveSceneTest
{
    private const string Missing = "Effects/LivePerformance/Prefabs/Missing";
    private const string Registered = "Effects/LivePerformance/Prefabs/Registered";

    [Fact]
    public void AScheduledCommandRunsOnceAtItsMusicTimeAndAnUnscheduledOneNever()
    {
        Play();
        var (kept, dropped) = (new EffectManager(Player.Engine!), new EffectManager(Player.Engine!));
        var (once, never) = (new CountingCommand(string.Empty, 2000), new CountingCommand(string.Empty, 2000));
        kept.ScheduleCommands([once], ignoreIntro: true);
        dropped.ScheduleCommands([never], ignoreIntro: true);
        // Both managers share one engine and both commands have the same time, so this call is the
        // only difference between the two.
        dropped.UnscheduleAllCommands();

        // Stopping at 1980, 20 ms early, shows that the command does not run ahead of its time.
        // Going on to 2600 leaves 600 ms in which a second run would raise the count to 2.
        RunToMusicTime(1980);
        Assert.Equal(0, once.Executed);
        RunToMusicTime(2600);

        Assert.Equal((1, 0), (once.Executed, never.Executed));
    }

    [Fact]
    public void CommandsAreSetUpOnTheirRegisteredObjectAndAMissingTemplateLeavesTheStageCommandsUnset()
    {
        Play();
        var manager = new EffectManager(Player.Engine!);
        var stage = new SceneObject("Registered");
        manager.RegisterEffectObject(Registered, stage);
        var (onStage, lost) = (new CountingCommand(Registered), new CountingCommand(Missing));
        manager.ScheduleCommands([onStage, lost], ignoreIntro: true);

        var load = manager.LoadAssetsAsync();

        // The load is done without a frame being stepped in between. A missing template shows up
        // as a SetUp that is not called, rather than as a call with a null object.
        Assert.True(load.IsDone);
        Assert.Same(stage, onStage.SetUpOn);
        Assert.Equal(0, lost.SetUps);
        Assert.False(manager.AllCommandsSetUp);
    }

    private void Play()
    {
        Begin([new Wire { TapTime = 5000, TrackIndex = 4 }], 10_000);
        Enter();
    }

    private sealed class CountingCommand(string prefabAssetPath, int time = 0) : BaseEffectCommand(time, prefabAssetPath)
    {
        public int Executed { get; private set; }

        public int SetUps { get; private set; }

        public SceneObject? SetUpOn { get; private set; }

        public override bool SetUp(SceneObject? effectObject)
        {
            SetUps++;
            SetUpOn = effectObject;
            return true;
        }

        public override void Execute(Tolvane.View.LivePerformance.Engine engine) => Executed++;

        public override void Stop(Tolvane.View.LivePerformance.Engine engine)
        {
        }
    }
}
