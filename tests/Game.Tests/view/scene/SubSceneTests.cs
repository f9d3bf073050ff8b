/*
 * Checks switches between the sub-scenes of one scene: the order of the lifecycle steps, the
 * record used by the back key, the lifetime of scheduled workers, and requests for a sub-scene
 * that the scene lacks. Each test starts in Home with an empty Log, asks EntryPoint for a switch,
 * and calls Settle before reading results, because the switch runs over later frames. SubScenesOf
 * lists the records from the top down, so the newest recorded sub-scene comes first.
 */
using Tolvane;
using Tolvane.View;
using static Tolvane.Scheduler;
using Game.Tests.Foundation;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.View.Scene;

public sealed class SubSceneTests : SceneFrameworkTest
{
    public SubSceneTests()
    {
        StartIn(SceneInfo.Home);
        // Opening Home has already written its own steps to Log. Clearing them lets the tests
        // compare the whole list with the steps of their own switch.
        Log.Clear();
    }

    private static string Active => EntryPoint.SubSceneController!.GetActiveSubScene()!.Name;

    [Fact]
    public void ASwitchLeavesTheCurrentSubSceneThenLoadsTheNextInTheFixedOrder()
    {
        EntryPoint.LoadSubScene(SubSceneInfo.Mission, "daily", pushSubScene: true);
        Settle();

        // The old sub-scene saves and unloads before the next one is set up, and the scene hears
        // of the new one only after its data and view have loaded.
        Assert.Equal(["Home:saveDM", "Home:unload", "Mission:setup daily", "Mission:loadDM", "Mission:load", "Home:loaded Mission"], Log);
        Assert.Equal("Mission", Active);
        Assert.Equal(["Mission", "Home"], SubScenesOf(SceneInfo.Home));
    }

    [Fact]
    public void SwitchingToTheActiveSubSceneUnloadsAndLoadsItAgain()
    {
        EntryPoint.LoadSubScene(SubSceneInfo.Home, null, pushSubScene: false);
        Settle();

        // The null parameter prints as nothing, which leaves the space at the end of "Home:setup
        // ". With pushSubScene false this reload adds no record.
        Assert.Equal(["Home:saveDM", "Home:unload", "Home:setup ", "Home:loadDM", "Home:load", "Home:loaded Home"], Log);
        Assert.Equal("Home", Active);
    }

    [Fact]
    public void AnUnrecordedSwitchIsPassedByTheBackKey()
    {
        EntryPoint.LoadSubScene(SubSceneInfo.Mission, null, pushSubScene: true);
        Settle();
        EntryPoint.LoadSubScene(SubSceneInfo.IdolTouch, null, pushSubScene: false);
        Settle();
        // IdolTouch is on screen but has no record, so the top record is still Mission, the
        // sub-scene that was left.
        Assert.Equal(["Mission", "Home"], SubScenesOf(SceneInfo.Home));

        EntryPoint.Back();
        Settle();

        // Back removes the top record, Mission, and opens the one below it. The user therefore
        // goes from IdolTouch straight to Home and does not see Mission again.
        Assert.Equal("Home", Active);
        Assert.Equal(["Home"], SubScenesOf(SceneInfo.Home));
    }

    [Fact]
    public void ASubSceneChangeEndsDefaultWorkersAndASceneChangeEndsSceneWorkersAfterTheFadeOut()
    {
        // The delay of 100 seconds is far longer than the switches take, so a worker that reads
        // Done was ended by the change and did not run out.
        var dialog = DelaySeconds(100, () => { }, WorkerLifeTime.DialogScope);
        var plain = DelaySeconds(100, () => { }, WorkerLifeTime.Default);
        var scene = DelaySeconds(100, () => { }, WorkerLifeTime.SceneScope);
        var game = DelaySeconds(100, () => { }, WorkerLifeTime.GameScope);

        EntryPoint.LoadSubScene(SubSceneInfo.Mission, null, pushSubScene: true);
        Settle();
        Assert.Equal([WorkerState.Done, WorkerState.Done, WorkerState.Working, WorkerState.Working], new[] { dialog.State, plain.State, scene.State, game.State });

        Transition.LoadScene(SceneInfo.Card, null);
        // One frame into the scene change the scene worker must still run, since it is ended only
        // once the fade-out is over. Settle then carries the change past that point.
        Host.StepFrame();
        Assert.Equal(WorkerState.Working, scene.State);
        Settle();
        Assert.Equal([WorkerState.Done, WorkerState.Working], new[] { scene.State, game.State });
    }

    [Fact]
    public void ASubSceneTheSceneDoesNotHoldIsLoggedAndTheCurrentOneStays()
    {
        var reports = StartCrashReports();
        var log = new TestLogHandler();
        Mirrane.Logger.AddHandler(log);

        // The start-up turned the foundation logger off, as the program runs.
        Mirrane.Logger.SetLogLevel(Mirrane.LogLevel.All);

        EntryPoint.LoadSubSceneIfBuilt(SubSceneInfo.HomeIdolSelect, null, pushSubScene: true);
        Settle();

        Assert.Contains(log.Reports, report => report.LogLevel == Mirrane.LogLevel.Warn && report.Message.Contains("\"HomeIdolSelect\" is not built", StringComparison.Ordinal));
        // LoadSubSceneIfBuilt refuses with a warning only. No crash report is made, and the empty
        // Log shows that Home was neither saved nor unloaded.
        Assert.Empty(CrashMessages(reports));
        Assert.Empty(Log);
        Assert.Equal("Home", Active);
        Assert.Equal(["Home"], SubScenesOf(SceneInfo.Home));
    }

    [Fact]
    public void ASubSceneTheSceneHoldsIsSwitchedToAndRecorded()
    {
        EntryPoint.LoadSubSceneIfBuilt(SubSceneInfo.Mission, null, pushSubScene: true);
        Settle();

        Assert.Equal(("Mission", "Home:loaded Mission"), (Active, Log[^1]));
        Assert.Equal(["Mission", "Home"], SubScenesOf(SceneInfo.Home));
    }

    [Fact]
    public void ASubSceneOfAnotherSceneShowsTheSceneWithoutASubScene()
    {
        var reports = StartCrashReports();

        EntryPoint.LoadSubScene(SubSceneInfo.DeckEdit, null, pushSubScene: false);
        Settle();

        // Unlike LoadSubSceneIfBuilt, LoadSubScene reports an unknown name as a crash message.
        // Home has saved its data by then but logs no unload, and the scene still counts as ready,
        // so the transition is not left waiting for it.
        Assert.Equal(["Unrecognized subSceneName"], CrashMessages(reports));
        Assert.Equal(["Home:saveDM"], Log);
        Assert.True(EntryPoint.SceneController!.IsReadyInTransition);
    }
}
