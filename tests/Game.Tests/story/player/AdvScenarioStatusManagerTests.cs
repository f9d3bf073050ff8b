/*
 * Checks how the story's status manager counts loads and motions and turns the counts into wait
 * bits on the play state. Starts and ends work in pairs, and a wait is released when its count is
 * back at zero. A motion waits from its start, whereas a running load holds only text, and its
 * wait bit shows once a text or LoadWait meets it.
 */
using static Game.Tests.Foundation.CrashReports;
using PlayMode = Sulvex.NovelKit.AdvPlayModeManager.PlayMode;
using StoryStatus = Tolvane.View.Story.AdvScenarioStatusManager;

namespace Game.Tests.Story.Player;

public sealed class AdvScenarioStatusManagerTests : StoryPlayerTest
{
    [Fact]
    public void TheStoryPlaysOnTheGameStateWithTextFreeAndTheWaitBitsOfItsOwn()
    {
        PlayStory("rec a");

        Assert.IsType<Tolvane.View.Story.AdvPlayStateManager>(Status.State);
        Assert.True(Status.IsTextExecute);
        Assert.Equal((64, 128), (StoryStatus.LoadWaitPlayState, StoryStatus.MotionWaitPlayState));
    }

    [Fact]
    public void ATextIsHeldUntilBothLoadsStartedBeforeItHaveEndedAndTheLoadWaitIsReleasedOnce()
    {
        PlayStory("rec a", "alice hello", "rec b");
        Status.LoadStart();
        Status.LoadStart();

        Host.StepFrames(3);
        // rec a still runs with two loads open, as only the text after it is held.
        Assert.Equal(["a"], Record);
        Assert.True(State.IsWait(StoryStatus.LoadWaitPlayState));
        Assert.Equal(0, Window.TextLength);

        Status.LoadEnd();
        Host.StepFrames(3);
        // One of the two loads is still counted, so the first LoadEnd changes nothing for the
        // text.
        Assert.True(State.IsWait(StoryStatus.LoadWaitPlayState));
        Assert.False(Status.IsTextExecute);
        Assert.Equal(0, Window.TextLength);

        Status.LoadEnd();
        // The wait goes within the LoadEnd call itself, but the text is shown only by the next
        // frame.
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
        var reports = StartCrashReports();
        PlayStory("stop a");

        Status.LoadEnd();
        // The stray end took the count to -1, so this start brings it to 0 rather than 1, and a
        // count of 0 holds no text.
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

        Status.MotionClear();
        Assert.False(State.IsWait(StoryStatus.MotionWaitPlayState));

        // MotionClear has already emptied the count, so this late end leaves it at 0 and logs
        // nothing, unlike a stray load end. The next start counts from 0 and waits again.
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
            // Without this call LoadEnd would have no wait bit to release, and the two rows would
            // differ in more than the kind of wait.
            Status.LoadWait();
            Status.LoadEnd();
        }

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

        // The wait of 2 must still hold after 15 frames and be over after 25, so these counts
        // depend on the length of a virtual frame.
        Host.StepFrames(15);
        Assert.False(Status.Mode.IsExecute);
        Host.StepFrames(10);
        Assert.True(Status.Mode.IsExecute);
    }
}
