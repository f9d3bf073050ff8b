/*
 * Tests how the scenario player runs commands: when a frame's run ends, how branches, waits,
 * delays, jumps and fast-forward behave, and when the scenario finishes. Play starts a script,
 * Host.StepFrame gives the player one run, and the Record list shows which commands ran and in
 * what order. In these scripts rec records and lets the run go on, while stop records and ends it.
 * Waits are released through the state manager instead of real clicks, and ExecuteToWaitClick
 * fast-forwards without any frame.
 */
using Engine.Diagnostics;
using Sulvex.NovelKit;
using PlayMode = Sulvex.NovelKit.AdvPlayModeManager.PlayMode;
using PlayState = Sulvex.NovelKit.AdvPlayStateManager.PlayState;

namespace Game.Tests.UiKit.NovelKit.Engine;

public sealed class AdvScenarioPlayerTests : NovelEngineTest
{
    [Fact]
    public void SceneWhoseCommandsAllGoOnEndsInItsFirstFrame()
    {
        var engine = Play(Lines("#s", "rec a", "rec b"));
        var ended = 0;
        engine.SetEndHandler(() => ended++);

        Host.StepFrame();

        Assert.Equal(["a", "b"], Record);
        Assert.False(engine.IsPlaying);
        Assert.Equal(1, ended);
    }

    /// <summary>
    /// The player has reached its end after the first frame, but IsPlaying stays true until another
    /// run notices it, so the command that stopped keeps its frame.
    /// </summary>
    [Fact]
    public void LastCommandThatStopsEndsTheScenarioAtTheNextRun()
    {
        var engine = Play(Lines("#s", "rec a", "stop b"));

        Host.StepFrame();
        Assert.True(engine.Player.IsEnd);
        Assert.True(engine.IsPlaying);

        Host.StepFrame();
        Assert.False(engine.IsPlaying);
        Assert.Equal(["a", "b"], Record);
    }

    [Fact]
    public void EmptySceneEndsAtItsFirstRun()
    {
        // Scene s has no commands and does not fall through into scene t, so t is not recorded.
        var engine = Play(Lines("#s", "#t", "rec t"));

        Host.StepFrame();

        Assert.False(engine.IsPlaying);
        Assert.Empty(Record);
    }

    /// <summary>
    /// A bare $a creates the variable as 0, so 0+1=1 and 1*3=3, but it does not reset an existing
    /// one. An unknown name makes a comparison fail and leaves the target of a formula unchanged.
    /// $ab-$a gives 7-1=6 only if $ab is read as a whole name and not as $a followed by b.
    /// </summary>
    [Theory]
    [InlineData("$a 1|if $a == 1|rec yes|else|rec no|endif|rec after", "yes,after")]
    [InlineData("if $missing == 1|rec yes|else|rec no|endif|rec after", "no,after")]
    [InlineData("$a 2|if $a < 2|rec yes|endif|rec after", "after")]
    [InlineData("$a|$a $a+1|$a $a*3|if $a == 3|rec yes|endif", "yes")]
    [InlineData("$a 5|$a $a+$missing|if $a == 5|rec kept|endif", "kept")]
    [InlineData("$a 1|$a|if $a != 0|rec kept|endif", "kept")]
    [InlineData("$a 1|$ab 7|if $ab-$a == 6|rec whole|endif", "whole")]
    public void BranchesFollowVariablesAndFormulas(string script, string expected)
    {
        var engine = Play("#s\n" + script.Replace('|', '\n'));

        RunToEnd(engine);

        Assert.Equal(expected.Split(','), Record);
    }

    /// <summary>
    /// Two seconds take about 20 frames of 0.1 s. Skip mode scales them by an eighth to 0.25 s, or
    /// about three frames. The bounds leave a little room on both sides.
    /// </summary>
    [Theory]
    [InlineData(PlayMode.Normal, 19, 22)]
    [InlineData(PlayMode.Skip, 1, 4)]
    public void WaitLastsItsTimeScaledInSkipMode(PlayMode mode, int framesStillWaiting, int framesDone)
    {
        var engine = Play(Lines("#s", "rec a", "wait 2", "rec b"));
        engine.StatusManager.Mode.SwitchMode(mode);

        Host.StepFrames(1 + framesStillWaiting);
        Assert.Equal(["a"], Record);

        Host.StepFrames(framesDone - framesStillWaiting);
        Assert.Equal(["a", "b"], Record);
    }

    [Fact]
    public void DelayedCommandsRunAfterTheirTimeWhileTheScenarioWaits()
    {
        // The block between delay and enddelay is set aside and timed on its own, so a runs at
        // once and d after two seconds although the click wait still holds the script.
        Play(Lines("#s", "delay 2", "rec d", "enddelay", "rec a", "waitclick", "rec b"));

        Host.StepFrames(10);
        Assert.Equal(["a"], Record);

        Host.StepFrames(15);
        Assert.Equal(["a", "d"], Record);
    }

    [Fact]
    public void ClickBeforeTheDelayRunsTheHeldCommandsAtOnce()
    {
        var engine = Play(Lines("#s", "delay 2", "rec d", "enddelay", "rec a", "waitclick", "rec b"));
        Host.StepFrame();

        // Releasing the wait stands for the click. Held commands must run before the script moves
        // on, so d comes ahead of b even though its two seconds have not passed.
        engine.StatusManager.State.WaitRelease(PlayState.WaitClick);
        Host.StepFrame();

        Assert.Equal(["a", "d", "b"], Record);
    }

    [Fact]
    public void MarkerDelayRunsAtTheVoiceMarker()
    {
        var engine = Play(Lines("#s", "delay marker", "rec m", "enddelay", "rec a", "waitclick"));
        Host.StepFrames(30);
        Assert.Equal(["a"], Record);

        // A marker delay has no time limit, as the 30 idle frames show. The callback runs the held
        // commands directly, so no frame is needed before the check.
        engine.Player.DelayManager.OnMarkedSound();

        Assert.Equal(["a", "m"], Record);
    }

    /// <summary>
    /// In Normal mode the second frame flushes the held d and goes on to b. In Auto mode the same
    /// frame waits for the group's one second, so only a has been recorded.
    /// </summary>
    [Theory]
    [InlineData(PlayMode.Normal, "a,d,b")]
    [InlineData(PlayMode.Auto, "a")]
    public void AutoModeAlsoWaitsForPendingDelayGroups(PlayMode mode, string expected)
    {
        var engine = Play(Lines("#s", "delay 1", "rec d", "enddelay", "stop a", "rec b", "waitclick"));
        engine.StatusManager.Mode.SwitchMode(mode);

        Host.StepFrames(2);

        Assert.Equal(expected.Split(','), Record);
    }

    /// <summary>
    /// Reserved choices gather until a different command comes up. That command is held back, the
    /// Select wait is set, and it runs only once the wait is released.
    /// </summary>
    [Fact]
    public void ReservedChoiceShowsBeforeTheNextCommandWhichRunsAfterTheChoice()
    {
        var engine = Play(Lines("#s", "reserve", "reserve", "rec after"));

        Host.StepFrame();
        Assert.True(engine.StatusManager.State.IsWait(PlayState.Select));
        Assert.Empty(Record);

        engine.StatusManager.State.WaitRelease(PlayState.Select);
        RunToEnd(engine);
        Assert.Equal(["after"], Record);
    }

    [Theory]
    [InlineData("rec a|choice|rec b|waitclick", "a")]
    [InlineData("rec a|reserve|rec b|waitclick", "a")]
    [InlineData("rec a|wait 5|rec b|waitclick|rec c", "a,b")]
    public void FastForwardStopsAtAClickWaitAndAtAChoice(string script, string expected)
    {
        var engine = Play("#s\n" + script.Replace('|', '\n'));

        // No frame is stepped: the call itself runs the commands. It passes over the timed wait,
        // so b is recorded, but halts at waitclick before c and at a choice before b.
        engine.Player.ExecuteToWaitClick();

        Assert.Equal(expected.Split(','), Record);
        Assert.True(engine.IsPlaying);
    }

    [Fact]
    public void FastForwardStopsAtAJumpLoopWithoutAClickWait()
    {
        // The script has no click wait to stop at, so the player must notice the repeated jump
        // itself. The single posted sound shows that the loop body ran once; otherwise the call
        // would not return.
        var engine = Play(Lines("#s", "goto loop", "#loop", "sound x", "goto loop"));

        engine.Player.ExecuteToWaitClick();

        Assert.True(engine.IsPlaying);
        Assert.Equal(["x"], Sound.Posted);
    }

    [Fact]
    public void GotoToAnUnknownSceneGoesOnWithTheNextCommand()
    {
        var engine = Play(Lines("#s", "goto nowhere", "rec next"));

        // The failed jump still ends this frame's run, so the next command is recorded only in a
        // later frame.
        Host.StepFrame();
        Assert.Empty(Record);

        RunToEnd(engine);
        Assert.Equal(["next"], Record);
    }

    [Fact]
    public void GotoLoadsTheNamedFileAndPlaysItsScene()
    {
        Files.Add("other", Lines("#o", "rec o"));
        // The second argument names the file that holds scene o. Commands after a successful jump
        // are not run.
        var engine = Play(Lines("#s", "goto o other", "rec never"));

        RunToEnd(engine);

        Assert.Equal(["o"], Record);
    }

    [Fact]
    public void GotoToACorruptContainerChangesNothingAndLogsTheError()
    {
        Files.Add("broken", ContainerBuilder.Corrupt());
        var engine = Play(Lines("#s", "goto o broken", "rec next"));

        // A file that cannot be read is treated like an unknown scene: the script goes on, and the
        // failure appears only as an error in the log.
        RunToEnd(engine);

        Assert.Equal(["next"], Record);
        Assert.Contains(Host.LogMessages, message => message.Type == LogType.Error && message.Text.Contains("broken", StringComparison.Ordinal));
    }

    /// <summary>
    /// Normal play posts the sound in each case. When fast-forwarding, skip and execute decide for
    /// themselves, while default or no word follows the engine setting.
    /// </summary>
    [Theory]
    [InlineData("sound x skip", false, "x", "")]
    [InlineData("sound x", false, "x", "x")]
    [InlineData("sound x", true, "x", "")]
    [InlineData("sound x default", true, "x", "")]
    [InlineData("sound x execute", true, "x", "x")]
    public void SoundPlaysByItsComplementWhenFastForwarded(string line, bool skipSoundComplement, string played, string fastForwarded)
    {
        var setting = new AdvEngineSetting { IsSkipSoundCommandComplement = skipSoundComplement };
        var engine = Play(Lines("#s", line, "waitclick"), setting);
        Host.StepFrame();
        Assert.Equal(played, string.Join(',', Sound.Posted));

        // Cleared so that the second engine's fast-forward is judged only by its own sounds.
        Sound.Posted.Clear();
        Play(Lines("#s", line, "waitclick"), setting).Player.ExecuteToWaitClick();
        Assert.Equal(fastForwarded, string.Join(',', Sound.Posted));
        Assert.True(engine.IsPlaying);
    }

    [Fact]
    public void SuspendHoldsUntilAHeldBackResume()
    {
        // Resume sits in the delayed group because suspend blocks the script itself; after five
        // frames, half the delay, nothing has been released yet.
        var engine = Play(Lines("#s", "delay 1", "resume", "enddelay", "suspend", "rec after"));

        Host.StepFrames(5);
        Assert.Empty(Record);

        RunToEnd(engine);
        Assert.Equal(["after"], Record);
    }
}
