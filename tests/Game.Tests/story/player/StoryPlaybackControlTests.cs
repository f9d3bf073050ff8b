/*
 * Checks how the story's status manager and player hold and release a running script. Each test
 * plays a few script lines through PlayStory, raises or ends loads, motions and waits by hand,
 * steps the virtual clock, and then reads the wait bits and Record, the list the "rec" and "stop"
 * lines write to. Loads and motions are counted, and their waits are bits in the same play state
 * that holds the click and choice waits. The catch-up tests call ExecuteToWaitClick, which runs
 * many commands in one call without stepping a frame.
 */
using Engine;
using Game.Tests.UiKit.NovelKit;
using Sulvex.NovelKit;
using static Game.Tests.Foundation.CrashReports;
using PlayMode = Sulvex.NovelKit.AdvPlayModeManager.PlayMode;
using PlayState = Sulvex.NovelKit.AdvPlayStateManager.PlayState;
using StoryPlayer = Tolvane.View.Story.AdvScenarioPlayer;
using StoryStatus = Tolvane.View.Story.AdvScenarioStatusManager;

namespace Game.Tests.Story.Player;

/// <summary>The story's status manager and player in a novel engine with its windows on the virtual clock.</summary>
public sealed class StoryPlaybackControlTests : NovelUiTest
{
    /// <summary>
    /// Null until Furnish has run, so the tests touch it only after PlayStory.
    /// </summary>
    private StoryStatus Status { get; set; } = null!;

    private StoryPlayer Player { get; set; } = null!;

    private AdvPlayStateManager State => Status.State;

    [Fact]
    public void TheStoryPlaysOnTheGameStateWithTextFreeAndTheWaitBitsOfItsOwn()
    {
        PlayStory("rec a");

        Assert.IsType<Tolvane.View.Story.AdvPlayStateManager>(Status.State);
        Assert.True(Status.IsTextExecute);
        // Both values are single bits, so they can be combined with each other and with the
        // engine's own PlayState flags in one mask.
        Assert.Equal((64, 128), (StoryStatus.LoadWaitPlayState, StoryStatus.MotionWaitPlayState));
    }

    [Fact]
    public void ATextIsHeldUntilBothLoadsStartedBeforeItHaveEndedAndTheLoadWaitIsReleasedOnce()
    {
        PlayStory("rec a", "alice hello", "rec b");
        // Two loads are started before the first frame, so the count is 2 when the player reaches
        // the text. The first LoadEnd leaves 1 and the text stays held. Only the second brings the
        // count to 0, which frees the bit at once, while the text itself appears with the next
        // frame.
        Status.LoadStart();
        Status.LoadStart();

        Host.StepFrames(3);
        Assert.Equal(["a"], Record);
        Assert.True(State.IsWait(StoryStatus.LoadWaitPlayState));
        Assert.Equal(0, Window.TextLength);

        Status.LoadEnd();
        Host.StepFrames(3);
        Assert.True(State.IsWait(StoryStatus.LoadWaitPlayState));
        Assert.False(Status.IsTextExecute);
        Assert.Equal(0, Window.TextLength);

        Status.LoadEnd();
        Assert.False(State.IsWait(StoryStatus.LoadWaitPlayState));
        Assert.True(Status.IsTextExecute);
        Host.StepFrame();
        Assert.Equal("hello".Length, Window.TextLength);
    }

    [Fact]
    public void LoadWaitHoldsNothingWithoutALoadInProgress()
    {
        PlayStory("stop a");

        Status.LoadWait();

        Assert.False(State.IsWait(StoryStatus.LoadWaitPlayState));
    }

    [Fact]
    public void AStrayLoadEndIsLoggedAndCountsBelowZeroSoNoTextIsHeld()
    {
        // Reports are collected before the stray call. The count goes from 0 to -1 and back to 0,
        // so the load started last does not hold a text, and the pair of calls leaves two reports
        // with the same message.
        var reports = StartCrashReports();
        PlayStory("stop a");

        Status.LoadEnd();
        Status.LoadStart();

        Assert.Equal(0, Status.LoadWaitCount);
        Assert.True(Status.IsTextExecute);
        Assert.Equal(["loadコマンドの動作が正しくありません", "loadコマンドの動作が正しくありません"], CrashMessages(reports));
    }

    [Fact]
    public void ATapWhileTwoMotionsRunClearsBothAndTheNextMotionEndIsIgnored()
    {
        var reports = StartCrashReports();
        PlayStory("stop a");
        Status.MotionStart();
        Status.MotionStart();

        // Clearing drops the count from 2 to 0 in one call. A motion that ends afterwards must
        // leave it at 0 and log nothing, unlike a stray LoadEnd. Otherwise the next MotionStart
        // would only bring the count back to 0 and hold nothing.
        Status.MotionClear();
        Assert.False(State.IsWait(StoryStatus.MotionWaitPlayState));

        Status.MotionEnd();
        Assert.Equal(0, Status.MotionWaitCount);
        Assert.Empty(CrashMessages(reports));
        Status.MotionStart();
        Assert.True(State.IsWait(StoryStatus.MotionWaitPlayState));
    }

    [Fact]
    public void TheMotionWaitIsReleasedWithTheLastOfTwoMotions()
    {
        PlayStory("stop a");
        Status.MotionStart();
        Status.MotionStart();

        Status.MotionEnd();
        Assert.True(State.IsWait(StoryStatus.MotionWaitPlayState));

        Status.MotionEnd();
        Assert.False(State.IsWait(StoryStatus.MotionWaitPlayState));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void InAutoModeTheEndOfAMotionRestartsTheAutoPauseAndTheEndOfALoadDoesNot(bool motion, bool goesOnAtOnce)
    {
        PlayStory("stop a");
        Status.Mode.SwitchMode(PlayMode.Auto);
        if (motion)
        {
            Status.MotionStart();
            Status.MotionEnd();
        }
        else
        {
            Status.LoadStart();
            Status.LoadWait();
            Status.LoadEnd();
        }

        // No wait is left on the state in either case, so the difference lies in the mode alone:
        // it is not ready right after a motion, because its pause starts again, but it is ready
        // right after a load.
        Assert.True(State.IsExecute);
        Assert.Equal(goesOnAtOnce, Status.Mode.IsExecute);
    }

    [Fact]
    public void TheAutoPlayWaitSetAfterTheStartHoldsAutoThatLong()
    {
        PlayStory("stop a", "stop b");
        Status.SetAutoPlayWait(2f);
        Status.Mode.SwitchMode(PlayMode.Auto);
        Status.MotionStart();
        Status.MotionEnd();

        // MotionEnd restarts the pause, so the 2 seconds count from here. At 10 frames a second,
        // 15 frames are 1.5 s and still inside the pause, and 25 frames are 2.5 s and past it.
        Host.StepFrames(15);
        Assert.False(Status.Mode.IsExecute);
        Host.StepFrames(10);
        Assert.True(Status.Mode.IsExecute);
    }

    [Fact]
    public void ACatchUpStopsBeforeATextHeldByALoadSoATapNeverSkipsLoadingContent()
    {
        PlayStory("rec a", "alice hello", "rec b");
        Status.LoadStart();

        Player.ExecuteToWaitClick();

        Assert.Equal(["a"], Record);
        // With "rec a" at index 0, index 1 is the held text itself, so the player stays on it and
        // will show it once the load has ended.
        Assert.Equal(1, Player.CommandIndex);
        Assert.True(State.IsWait(StoryStatus.LoadWaitPlayState));
    }

    /// <summary>
    /// The first row jumps back to its own scene and would go round without end, so "a" must be
    /// recorded only once. A choice ends the catch-up, but "reserve" alone does not. The last row
    /// shows that it runs through "stop" lines, each of which would end a normal run.
    /// </summary>
    [Theory]
    [InlineData("stop a|goto s", "a")]
    [InlineData("rec a|choice|rec b", "a")]
    [InlineData("rec a|reserve|rec b", "a,b")]
    [InlineData("stop a|stop b|stop c", "a,b,c")]
    public void ACatchUpEndsAtAJumpLoopAChoiceOrTheEnd(string script, string expected)
    {
        PlayStory(script.Split('|'));

        Player.ExecuteToWaitClick();

        Assert.Equal(expected.Split(','), Record);
    }

    [Fact]
    public void ACatchUpStopsAtAClickWait()
    {
        PlayStory("rec a", "alice hello", "rec b");

        Player.ExecuteToWaitClick();

        Assert.Equal(["a"], Record);
        Assert.True(State.IsWait(PlayState.WaitClick));
    }

    [Fact]
    public void AScenarioWhoseLastCommandWaitsEndsOnTheNextRunAfterTheWait()
    {
        var engine = PlayStory("rec a", "stop b");
        var ended = 0;
        engine.SetEndHandler(() => ended++);

        // "stop b" ends the first run although no command is left, so the player is at its end
        // while the engine still plays. The next run finds nothing to do and calls the end
        // handler, exactly once.
        Host.StepFrame();
        Assert.True(engine.IsPlaying);
        Assert.True(Player.IsEnd);

        Host.StepFrame();
        Assert.False(engine.IsPlaying);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void AllCommandsGoingOnEndTheScenarioInTheSameRun()
    {
        var engine = PlayStory("rec a", "rec b");

        Host.StepFrame();

        Assert.False(engine.IsPlaying);
        Assert.Equal(["a", "b"], Record);
    }

    /// <summary>
    /// The first row records "$a" and not 1, so "rec" gets its parameter as written. The others
    /// take one branch each and go on after "endif", also when the condition fails and there is no
    /// "else".
    /// </summary>
    [Theory]
    [InlineData("$a 1|rec $a", "$a")]
    [InlineData("if 1 == 1|rec yes|else|rec no|endif|rec after", "yes,after")]
    [InlineData("if 1 == 2|rec yes|else|rec no|endif|rec after", "no,after")]
    [InlineData("if 1 == 2|rec yes|endif|rec after", "after")]
    public void CommandsRunWithTheirParsedParametersAndBranchesFollowConditions(string script, string expected)
    {
        var engine = PlayStory(script.Split('|'));

        RunToEnd(engine);

        Assert.Equal(expected.Split(','), Record);
    }

    [Fact]
    public void AnEndIfWhileAChoiceIsShownStopsTheRun()
    {
        PlayStory("if 1 == 1", "reserve", "endif", "rec after");
        // The choice wait is set by hand before anything runs. Neither the catch-up nor a normal
        // frame may then get past "endif" to record "after".
        State.Wait(PlayState.Select);

        Player.ExecuteToWaitClick();
        Host.StepFrame();

        Assert.Empty(Record);
    }

    /// <summary>
    /// Puts the status manager and player on the root before the base furnishes the rest, and keeps
    /// both for the tests.
    /// </summary>
    protected override void Furnish(SceneObject root, AdvMainEngine engine)
    {
        Status = root.AddComponent<StoryStatus>();
        Player = root.AddComponent<StoryPlayer>();
        base.Furnish(root, engine);
    }

    /// <summary>The story's engine playing the script from its first scene.</summary>
    private AdvMainEngine PlayStory(params string[] lines) => Play(Lines(["#s", .. lines]), Setting());
}
