using System.Text.Json.Nodes;
using Engine;
using Game.Tests.Net;
using LocalServer.Faults;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Intro;
using Tolvane.View.Tutorial;
using Wendrel;
using EngineScenes = Engine.Scenes.SceneManager;

namespace Game.Tests.Title;

/// <summary>
/// The tutorial's steps against the local server over loopback, on the sample master it publishes: which step sends
/// the advance, what each step loads, and the road from the prologue to the tutorial live.
/// </summary>
public sealed class TutorialManagerTests : SampleMasterServerTest
{
    private const string NextStepPath = "/tutorial/nextstep";
    private const string StartLivePath = "/tutorial/startLive";

    private int _finished;

    public TutorialManagerTests()
    {
        // The start-up runs after the login here, which no real start does; the service check is answered in-process.
        IntroDM.ServiceCheck = Game.Tests.View.Scene.SceneFrameworkTest.AnswerServiceRuns;
        _ = StackableSceneManager.Instance;
        foreach (var scene in new[] { SceneInfo.Title, SceneInfo.LivePerformance })
        {
            var name = scene.Name;
            EngineScenes.Catalogue.Register(name, _ => new SceneObject(name).AddComponent<SimpleSceneController>());
        }

        Tolvane.View.EntryPointBase.RegisterScene<Tolvane.View.Story.EntryPoint>(SceneInfo.Story);
    }

    /// <summary>The step the server holds, the step the last action began at, whether the advance is sent, and the step after.</summary>
    public static TheoryData<int, int, bool, int> NextStepRows => new()
    {
        { 10, 10, true, 20 },
        { 20, 20, false, 20 },
        { 40, 40, true, 50 },
        { 50, 50, false, 50 },
        // The remembered step decides: a model already past it still sends, and the server moves on from where it stands.
        { 40, 10, true, 50 },
        { 20, 40, true, 40 },
        { 10, 20, false, 10 },
    };

    [Theory]
    [MemberData(nameof(NextStepRows))]
    public void NextStepSendsTheAdvanceOnlyForARememberedEpisodeOrClosingStep(int held, int remembered, bool sends, int after)
    {
        LogInAs(new Dictionary<string, JsonNode?> { ["tutorial_step"] = held });
        Wendrel.State.Inst!.Tutorial.BeforeTutorialStep = (TutorialStep)remembered;
        var calledBack = false;

        TutorialManagerDM.NextStep(() => calledBack = true);
        if (!sends)
        {
            // No request: the continuation runs in the same frame.
            Assert.True(calledBack);
        }

        WaitFor(() => calledBack, "the next step's continuation");

        Assert.Equal(sends ? 1 : 0, Received(NextStepPath).Count);
        Assert.Equal((TutorialStep)after, TutorialManagerDM.Step);
        Assert.Equal(0, Reactions.Terminals);
    }

    [Fact]
    public void TheServerMovesTheStepNoFurtherThanTheEnd()
    {
        // Asked at the end, the server refuses and the tutorial stays finished; the continuation never runs.
        LogInAs(new Dictionary<string, JsonNode?> { ["tutorial_step"] = 50 });
        Wendrel.State.Inst!.Tutorial.BeforeTutorialStep = TutorialStep.Complete;
        var calledBack = false;

        TutorialManagerDM.NextStep(() => calledBack = true);
        WaitFor(() => Reactions.Terminals > 0, "the refused advance");

        Assert.False(calledBack);
        Assert.Equal(TutorialStep.Finished, TutorialManagerDM.Step);
    }

    [Theory]
    [InlineData(50)]
    [InlineData(30)]
    [InlineData(100)]
    public void AStepWithoutAnActionOnlyCallsTheFinishedCallback(int step)
    {
        LogInAs(new Dictionary<string, JsonNode?> { ["tutorial_step"] = step });
        StartUp();

        TutorialManager.NextTutorialAction(() => _finished++);
        TutorialManager.NextTutorialAction(null);
        Host.StepFrame();

        Assert.Equal(1, _finished);
        Assert.Equal((TutorialStep)step, Wendrel.State.Inst!.Tutorial.BeforeTutorialStep);
        Assert.Empty(Received(NextStepPath));
        Assert.Equal(SceneInfo.Title.Name, EngineScenes.ActiveScene.Name);
        Assert.False(TutorialManagerDM.IsTutorialJustFinished);
    }

    [Fact]
    public void ANewPlayerGoesFromThePrologueToTheTutorialLive()
    {
        LogInAs(new Dictionary<string, JsonNode?> { ["tutorial_step"] = 10 });
        StartUp();

        TutorialManager.NextTutorialAction(() => _finished++);
        RunUntilWithServer(() => EngineScenes.ActiveScene.Name == SceneInfo.LivePerformance.Name, "the tutorial live's scene");

        // The prologue ends at once and moves the step on; the live's chart follows, then the live scene.
        var difficulty = LiveDifficultyMaster.Get(Constant.TutorialLiveId, (LiveDifficulty)Constant.TutorialLiveDifficulty)!;
        Assert.Equal([NextStepPath, StartLivePath], Server.ReceivedRequests.Select(request => request.Path).Where(path => path.StartsWith("/tutorial/", StringComparison.Ordinal)));
        Assert.Equal(TutorialStep.LiveTutorial, TutorialManagerDM.Step);
        Assert.True(TutorialManager.InLiveTutorial);
        var state = Wendrel.State.Inst!.LivePerformanceState!;
        Assert.Equal(LivePerformanceTutorial.FixedTransactionId, state.TransactionId);
        Assert.Equal(JsonNode.Parse(difficulty.Notes)!.AsArray().Count, state.NoteInfoList.Count);
        Assert.Equal(0, _finished);
    }

    [Fact]
    public void AnEmptyChartStillBuildsTheLiveAndLoadsItsScene()
    {
        LogInAs(new Dictionary<string, JsonNode?> { ["tutorial_step"] = 20 });
        StartUp();
        Server.Faults.Set(StartLivePath, Fault.Answer(new JsonObject { ["note_info_list"] = new JsonArray() }), 1);

        TutorialManager.NextTutorialAction(() => _finished++);
        RunUntilWithServer(() => EngineScenes.ActiveScene.Name == SceneInfo.LivePerformance.Name, "the tutorial live's scene");

        Assert.Empty(Received(NextStepPath));
        Assert.Empty(Wendrel.State.Inst!.LivePerformanceState!.NoteInfoList);
        Assert.Equal(0, _finished);
    }

    [Fact]
    public void AfterTheLiveTheAdvanceIsNotSentAndTheClosingStepEndsTheTutorial()
    {
        // The tutorial live has sent its own advance: the server stands at the closing step, the last action began at the live.
        LogInAs(new Dictionary<string, JsonNode?> { ["tutorial_step"] = 40 });
        StartUp();
        Wendrel.State.Inst!.Tutorial.BeforeTutorialStep = TutorialStep.LiveTutorial;

        TutorialManager.StepNextTutorialAction(() => _finished++);
        // No advance for the live: the closing step's action began in the same frame.
        Assert.Equal(TutorialStep.Complete, Wendrel.State.Inst.Tutorial.BeforeTutorialStep);
        RunUntilWithServer(() => TutorialManagerDM.IsTutorialJustFinished, "the end of the tutorial");

        Assert.Single(Received(NextStepPath));
        Assert.Equal(TutorialStep.Finished, TutorialManagerDM.Step);
        Assert.True(TutorialManager.Finished);
        Assert.True(TitleDM.IsTutorialClearFlag);
        Assert.Equal(1, TnLocalStorage.TutorialFlag);
        Host.RunUntil(() => !SceneTransitionManager.Instance.IsTransition && Tolvane.View.Transition.GetTopSubScene(SceneInfo.Title) is not null, 300, "the first-launch title");
        Assert.Equal(SubSceneInfo.FirstTitle, Tolvane.View.Transition.GetTopSubScene(SceneInfo.Title)!.Info);
        Assert.Equal(0, _finished);
    }

    /// <summary>Runs the start-up into the title.</summary>
    private void StartUp()
    {
        Intro.LoadIntroScene(SceneInfo.Title);
        RunUntilWithServer(() => Intro.Initialized && EngineScenes.ActiveScene.Name == SceneInfo.Title.Name && !SceneTransitionManager.Instance.IsTransition, "the title");
    }
}
