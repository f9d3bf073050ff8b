/*
 * Steps whole scenes through the host and checks what happens between a scene's start and its
 * fade-in: the hand-over to the intro, the guarded load steps, the queued loads and the touch
 * effect, and also how a thrown exception is reported. A test first scripts a scene's steps
 * through StepsOf where it needs to, then starts the scene and compares Log, whose entries read as
 * scene or sub-scene, a colon and the step. Scripts have to be set before the start, because the
 * load reads them on its way.
 */
using Engine;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View;
using Mirrane;
using Tolvane.View.Common;
using Tolvane.View.Common.Effect;
using Tolvane.View.Intro;
using static Game.Tests.View.Scene.SceneFixture;
using static Tolvane.View.Common.Loading;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.View.Scene;

public sealed class EntryPointBaseTests : SceneFrameworkTest
{
    [Fact]
    public void ASceneStartedBeforeTheStartUpHandsOverToTheIntroAndIsLoadedBackByIt()
    {
        Manager.NoneTransitionLoadScene(SceneInfo.Card.Name, isAsync: true);
        Host.RunUntil(() => SceneObject.Find(EntryPointBase.RootPath) is not null, 5, "the scene's entry point");

        // The entry point already exists here, but it must hold no scene controller until the
        // intro has run.
        Assert.False(Intro.Initialized);
        Assert.Null(EntryPoint.SceneController);
        Assert.Null(EntryPoint.GetComponent<SceneController>());
        Host.RunUntil(() => ActiveSceneName == Intro.SceneName, 5, "the start-up scene");
        Settle();

        Assert.True(Intro.Initialized);
        Assert.Equal(SceneInfo.Card.Name, ActiveSceneName);
        Assert.IsType<SimpleSceneController>(EntryPoint.SceneController);
        // Card's awake appears once although the scene was entered twice, so the first,
        // interrupted start must not log any step.
        Assert.Equal(["Card:awake", "Card:loadDM", "Top:setup ", "Top:loadDM", "Top:load", "Card:loaded Top"], Log);
        Assert.Equal([SceneInfo.Card.Name], Stack);
    }

    /// <summary>
    /// Two gates and one unfinished operation hold the load at three points, so the state can be
    /// read while each step is pending.
    /// </summary>
    [Fact]
    public void TheLoadSequenceGuardsEachStepAndTheSceneFadesInOnlyOnceItsFirstSubSceneHasLoaded()
    {
        var sceneData = new Gate();
        var assets = new Operation(isDone: false);
        var subSceneData = new Gate();
        StepsOf("Card").LoadDM = () => sceneData;
        StepsOf("Card").LoadAssets = () => assets;
        StepsOf("Top").LoadDM = () => subSceneData;
        Intro.LoadIntroScene(SceneInfo.Card);

        Host.RunUntil(() => sceneData.IsStarted, 30, "the scene's data load");
        Assert.Equal([LoadingType.GuardedText], LoadingList);
        Assert.False(EntryPoint.IsDMReady);

        sceneData.Open();
        // Opening the gate must take effect within the same call, since no frame is stepped before
        // these checks.
        Assert.True(EntryPoint.IsDMReady);
        Assert.Equal([LoadingType.GuardedText, LoadingType.GuardedText], LoadingList);
        Host.StepFrames(3);
        // The trailing blank belongs to the entry; without it this check would pass whatever was
        // logged.
        Assert.DoesNotContain("Top:setup ", Log);

        assets.IsDone = true;
        Host.RunUntil(() => subSceneData.IsStarted, 5, "the sub-scene's data load");
        Assert.Equal([LoadingType.GuardedText, LoadingType.GuardedText], LoadingList);
        Host.StepFrames(3);
        Assert.True(Sulvex.SceneTransition.SceneTransitionManager.Instance.IsTransition);
        Assert.False(EntryPoint.SceneController!.IsReadyInTransition);

        subSceneData.Open();
        Host.RunUntil(() => Log.Contains("Top:load"), 3, "the sub-scene's load");
        Assert.Empty(LoadingList);
        Assert.False(EntryPoint.SceneController.IsReadyInTransition);
        // Readiness follows the sub-scene's load by one frame: still false when the load is
        // logged, true after this step.
        Host.StepFrame();
        Assert.True(EntryPoint.SceneController.IsReadyInTransition);
        Settle();
        Assert.Equal(["Card:awake", "Card:loadDM", "Top:setup ", "Top:loadDM", "Top:load", "Card:loaded Top"], Log);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void EveryQueuedLoadCostsAFrameEvenWhenItIsDone(int loads)
    {
        StepsOf("Card").QueuedLoads = [.. Enumerable.Range(0, loads).Select(_ => new Operation(isDone: true))];

        StartIn(SceneInfo.Card);

        // With 0 loads the set-up falls in the same frame as the awake; with 2 finished loads it
        // comes two frames later.
        Assert.Equal(loads, FrameOf("Top:setup ") - FrameOf("Card:awake"));
    }

    [Fact]
    public void ASceneWithoutSubScenesShowsAtOnceWithoutAnyIndicator()
    {
        StartIn(SceneInfo.Notice);

        Assert.Equal(["Notice:awake", "Notice:loadDM"], Log);
        // A scene without sub-scenes is recorded with a single dash.
        Assert.Equal(["-"], SubScenesOf(SceneInfo.Notice));
        Assert.True(EntryPoint.SceneController!.IsReadyInTransition);
        Assert.Null(Download.Current);
    }

    [Fact]
    public void TheTouchEffectIsOnElsewhereAndOffInTheTitle()
    {
        SceneFixture.Register(SceneInfo.Title, SubSceneInfo.Splash);
        StartIn(SceneInfo.Card);
        Assert.True(TapEffect.IsShowEffect!.Value);

        Transition.LoadScene(SceneInfo.Title, null);
        Host.RunUntil(() => ActiveSceneName == SceneInfo.Title.Name, 60, "the title");
        Settle();

        Assert.False(TapEffect.IsShowEffect.Value);
    }

    [Fact]
    public void AnExceptionOfAPostedActionIsReportedEverywhereAndTheDispatcherGoesOn()
    {
        var reports = StartCrashReports();
        StartIn(SceneInfo.Card);
        var ranAfter = false;

        MainThreadDispatcher.Post(static () => throw new InvalidOperationException("boom"));
        // Both actions are posted before the one frame step, so the second must run in the same
        // frame in which the first throws.
        MainThreadDispatcher.Post(() => ranAfter = true);
        Host.StepFrame();

        Assert.True(ranAfter);
        var report = Assert.Single(ErrorReporter.Instance.GetAllErrorReports());
        Assert.Equal(("Exception", Mirrane.LogLevel.Error), (report.CallerName, report.LogLevel));
        // The message must go on after a line break, so only its start is compared.
        Assert.StartsWith("boom\n", report.Message, StringComparison.Ordinal);
        Assert.Contains(CrashMessages(reports), message => message.Contains("boom", StringComparison.Ordinal));
        Assert.Contains("boom", Tolvane.UserEvent.Logger.GetLogString(), StringComparison.Ordinal);
    }
}
