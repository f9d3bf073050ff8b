/*
 * Checks the engine's life cycle: starting, loading scenario files, ending and releasing. Play
 * leaves a scenario running, often held at a stop line, so a test can try calls that are refused
 * during play; RunToEnd then finishes it before the calls that need an idle engine.
 */
namespace Game.Tests.UiKit.NovelKit.Engine;

public sealed class AdvMainEngineTests : NovelEngineTest
{
    [Fact]
    public void StartWhilePlayingIsRefusedAndChangesNothing()
    {
        // Scene t exists, so the refusal comes from s still playing and not from an unknown name.
        var engine = Play(Lines("#s", "stop a", "#t", "rec t"));

        Assert.False(engine.StartScenario("t"));
        Assert.Equal("s", engine.Player.CurrentScene);
    }

    [Fact]
    public void LoadingAFileTwiceReadsItOnceAndGivesTheSameFirstScene()
    {
        Files.Add("a", Lines("#first", "#second"));
        var engine = CreateEngine();

        Assert.Equal("first", engine.LoadScenario("a"));
        Assert.Equal("first", engine.LoadScenario("a"));
        Assert.Equal(1, Files.Loads["a"]);
    }

    [Fact]
    public void FileWhoseLabelIsAlreadyHeldAddsNothing()
    {
        Files.Add("a", Lines("#shared", "rec a"));
        // "own" precedes the clashing label and is still not added, so a file is taken whole or
        // not at all.
        Files.Add("b", Lines("#own", "rec b", "#shared", "rec c"));
        var engine = CreateEngine();
        engine.LoadScenario("a");

        Assert.Equal(string.Empty, engine.LoadScenario("b"));
        Assert.False(engine.Player.StartScene("own"));
        // A missing file gives the same empty result as a clash, so the caller cannot tell them
        // apart.
        Assert.Equal(string.Empty, engine.LoadScenario("missing"));
    }

    [Fact]
    public void ReleaseIsIgnoredWhilePlayingAndTwiceDoesNothing()
    {
        var engine = Play(Lines("#s", "$v 4", "stop a"));
        Host.StepFrame();

        engine.ReleaseAll();
        Assert.True(engine.VariableManager.Contains("v"));

        RunToEnd(engine);
        engine.ReleaseAll();
        engine.ReleaseAll();
        Assert.False(engine.VariableManager.Contains("v"));
        Assert.Null(engine.MovementManager);

        // Reuses the label s, which would make the load add nothing if the release had not dropped
        // the scenes held before.
        Files.Add("again", Lines("#s", "rec again"));
        Assert.True(engine.StartScenario(engine.LoadScenario("again")));
        RunToEnd(engine);
        Assert.Equal(["a", "again"], Record);
    }

    [Fact]
    public void EndHandlerIsReplacedAndCalledOnce()
    {
        var engine = Play(Lines("#s", "stop a"));
        var calls = new List<string>();
        engine.SetEndHandler(() => calls.Add("old"));
        engine.SetEndHandler(() => calls.Add("new"));

        RunToEnd(engine);
        // The scenario has already ended, so this extra call must not run the handler again.
        engine.EndScenario();

        Assert.Equal(["new"], calls);
    }
}
