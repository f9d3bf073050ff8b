/*
 * Plays short scripts on a stepped host and checks which waiting commands hold the script and
 * which let it go on. A test starts the engine, may switch the play mode, steps a fixed number of
 * frames and then reads Record, to which the rec lines add their word. What has been recorded by
 * then tells how far the script has come. Preloading is driven by hand through a nested preloader
 * that keeps the callbacks it is given.
 */
using Sulvex.NovelKit;
using PlayMode = Sulvex.NovelKit.AdvPlayModeManager.PlayMode;
using PlayState = Sulvex.NovelKit.AdvPlayStateManager.PlayState;

namespace Game.Tests.UiKit.NovelKit.Commands;

public sealed class AdvCommandWaitTests : NovelEngineTest
{
    [Fact]
    public void WaitTextGoesOnAtOnceAfterACompleteLine()
    {
        var engine = Play(Lines("#s", "rec a", "waittext", "rec b", "waitclick"));

        // A single step has to reach the last waitclick, so waittext may not hold the script for a
        // frame of its own.
        Host.StepFrame();

        Assert.Equal(["a", "b"], Record);
        Assert.True(engine.StatusManager.State.IsWait(PlayState.WaitClick));
    }

    [Theory]
    [InlineData(PlayMode.Normal, true)]
    [InlineData(PlayMode.Skip, false)]
    public void WaitClickOfACompleteLineGoesOnByItselfInSkipMode(PlayMode mode, bool waits)
    {
        var engine = Play(Lines("#s", "waitclick", "rec b", "waitclick"));
        engine.StatusManager.Mode.SwitchMode(mode);

        Host.StepFrames(2);

        // An empty Record means the first waitclick still holds; in Skip "b" is recorded, so the
        // count is no longer zero.
        Assert.Equal(waits, Record.Count == 0);
    }

    [Fact]
    public void WaitLoadHoldsUntilTheLastPreloadCompletes()
    {
        var preloader = new TestPreloader();
        Files.Add("test", Lines("#s", "preload bg/a", "preload bg/b", "waitload", "rec after"));
        var engine = CreateEngine();
        engine.SetPreloader(preloader);
        Assert.True(engine.StartScenario(engine.LoadScenario("test")));

        Host.StepFrames(3);
        Assert.Equal(["bg/a", "bg/b"], preloader.Asked);
        // One of two preloads is done, so three more frames must still not get past waitload.
        preloader.Complete[0]();
        Host.StepFrames(3);
        Assert.Empty(Record);

        // The second preload ends through its fallback, which shows that a failed preload releases
        // waitload just as a completed one does.
        preloader.Fail[1]!();
        RunToEnd(engine);
        Assert.Equal(["after"], Record);
    }

    [Fact]
    public void ClickCommandSwitchesScreenClicks()
    {
        var engine = Play(Lines("#s", "click disable", "stop a", "click enable"));

        Host.StepFrame();
        Assert.False(engine.UIManager.IsTouchEnable);

        RunToEnd(engine);
        Assert.True(engine.UIManager.IsTouchEnable);
    }

    [Theory]
    [InlineData(PlayMode.Normal, "a")]
    [InlineData(PlayMode.Skip, "a,d")]
    public void DelayInSkipModeIsScaled(PlayMode mode, string expected)
    {
        var engine = Play(Lines("#s", "delay 2", "rec d", "enddelay", "rec a", "suspend"));
        engine.StatusManager.Mode.SwitchMode(mode);

        // "a" comes before "d" because the script runs on past enddelay while the delayed lines
        // wait. Five frames are too few for the delay of 2 in Normal but enough in Skip.
        Host.StepFrames(5);

        Assert.Equal(expected.Split(','), Record);
    }

    /// <summary>
    /// A request adds to all three lists, so one index finds its name and both of its callbacks;
    /// nothing finishes until the test calls one.
    /// </summary>
    private sealed class TestPreloader : IAdvResourcePreloader
    {
        public List<string> Asked { get; } = [];

        public List<Action> Complete { get; } = [];

        public List<Action?> Fail { get; } = [];

        public void Preload(string assetName, Action onComplete, Action? fallback = null)
        {
            Asked.Add(assetName);
            Complete.Add(onComplete);
            Fail.Add(fallback);
        }
    }
}
