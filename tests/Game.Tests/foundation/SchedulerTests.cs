/*
 * Checks delayed and repeated actions in two ways. Tests that use the Scheduler factories step the
 * host's frames, where a new worker joins in one frame and is first updated in a later one. Tests
 * of the timing arithmetic construct a worker and call Update with chosen deltas, so no frame is
 * involved. Most results are read from a shared run count and from the worker's own state and
 * totals.
 */
using Engine;
using Mirrane;

namespace Game.Tests.Foundation;

public sealed class SchedulerTests : FoundationHostTest
{
    /// <summary>
    /// Where two actions compete, one adds 1 and the other 10, so the sum tells which of them ran:
    /// 11 means both did, once each.
    /// </summary>
    private int _runs;

    [Fact]
    public void AFrameDelayJoinsAtTheLateUpdateAndRunsInALaterUpdate()
    {
        var once = Scheduler.DelayFrame(() => _runs++);
        var third = (DelayFrameScheduler)Scheduler.DelayFrame("three", 3, _ => _runs += 10);

        Assert.Equal("Scheduler Delay by FrameCount", once.Name);
        Assert.Equal("three", third.Name);
        Host.StepFrame(); // joins
        Assert.Equal(0, _runs);
        Host.StepFrame();
        Assert.Equal(1, _runs);
        Assert.Equal(SchedulerState.Done, once.State);
        // The third worker joined in frame 1 and counts frames 2, 3 and 4, so its action runs in
        // the last of these two steps.
        Host.StepFrames(2);
        Assert.Equal(11, _runs);
        Assert.Equal(3, third.FrameCount);
    }

    [Fact]
    public void ZeroSecondsRunsAtTheFirstUpdateAndMillisecondsBecomeSeconds()
    {
        Scheduler.DelaySeconds(0f, () => _runs++);
        var timeout = (TimeoutScheduler)Scheduler.DelayMilliSeconds(1500, () => { });

        // The first frame lets the workers join and the second gives their first update, at which
        // a delay of zero is already due.
        Host.StepFrames(2);

        Assert.Equal(1, _runs);
        Assert.Equal(1.5f, timeout.Delay);
        Assert.Equal("Scheduler Delay by Time", timeout.Name);
        Assert.False(timeout.IsFollowTimeScale);
    }

    [Fact]
    public void TheFirstUpdateCatchesUpTheTimeSinceTheWorkerWasMade()
    {
        // Made between frames: one frame to join, counted at the next with the two frames since it was made.
        var worker = (TimeoutScheduler)Scheduler.DelaySeconds(10f, () => { });

        Host.StepFrame(100);
        Host.StepFrame(100);

        Assert.Equal(0.3f, worker.TotalDeltaTime, 4);
    }

    [Fact]
    public void AnIntervalKeepsWhatIsLeftBeyondEachFiring()
    {
        var worker = new IntervalScheduler(1f, () => _runs++);
        worker.Update(0f, 0f);

        // Two deltas of 0.4 stack up to 0.8, short of the interval. The third makes 1.2, which
        // fires once and leaves 0.2 for the next round.
        worker.Update(0.4f, 0.4f);
        worker.Update(0.4f, 0.4f);
        Assert.Equal(0, _runs);
        worker.Update(0.4f, 0.4f);

        Assert.Equal(1, _runs);
        Assert.Equal(0.2f, worker.StackTime, 4);
    }

    [Fact]
    public void ALongFrameIsCaughtUpOneFiringPerFrame()
    {
        var worker = new IntervalScheduler(TimeSpan.FromSeconds(1), () => _runs++);
        worker.Update(0f, 0f);

        // Three seconds hold three firings but one update gives only one, leaving 2 seconds
        // stacked. The next two empty updates fire once each, and the last finds too little left,
        // so the count stops at 3.
        worker.Update(3f, 3f);
        Assert.Equal(1, _runs);
        worker.Update(0f, 0f);
        worker.Update(0f, 0f);
        worker.Update(0f, 0f);

        Assert.Equal(3, _runs);
        Assert.Equal(SchedulerState.Working, worker.State);
    }

    /// <summary>
    /// Seconds are turned into milliseconds and then rounded: 0.0166 is 16.6 ms and becomes 17, and
    /// 0.0015 is 1.5 ms and becomes 2.
    /// </summary>
    [Theory]
    [InlineData(0.0166f, 17)]
    [InlineData(0.0015f, 2)]
    [InlineData(2f, 2000)]
    public void IntervalSecondsAreKeptInWholeMillisecondsRoundedHalfAway(float seconds, int milliseconds)
    {
        var worker = new IntervalScheduler(seconds, () => { });

        Assert.Equal(TimeSpan.FromMilliseconds(milliseconds), worker.Interval);
    }

    [Fact]
    public void PauseResumeAndRestartControlTheCount()
    {
        var worker = new TimeoutScheduler(1f, () => _runs++);
        worker.Update(0.5f, 0.5f);

        worker.Pause();
        // Time passed while paused is dropped, not saved up: the total stays at 0.5 and goes on to
        // 0.75 after the resume. Restart then sets it to zero, so a full second is needed again.
        worker.Update(5f, 5f);
        Assert.Equal(0.5f, worker.TotalDeltaTime);
        worker.Resume();
        worker.Update(0.25f, 0.25f);
        Assert.Equal(0.75f, worker.TotalDeltaTime);
        worker.Restart();
        Assert.Equal(0f, worker.TotalDeltaTime);
        worker.Update(1f, 1f);

        Assert.Equal(1, _runs);
        Assert.Equal(SchedulerState.Done, worker.State);
    }

    [Fact]
    public void FinishDropsTheActionAndFinishWithActionRunsItOnce()
    {
        var dropped = new TimeoutScheduler(1f, () => _runs++);
        var forced = new TimeoutScheduler(1f, () => _runs += 10);

        dropped.Finish();
        forced.FinishWithAction();
        // The second call finds the worker already done and does not run the action again, so the
        // count is 10 and not 20.
        forced.FinishWithAction();
        // A finished worker cannot be revived: neither call changes its state, and a later Update
        // returns true without running the dropped action.
        dropped.Resume();
        dropped.Restart();

        Assert.Equal(10, _runs);
        Assert.Equal(SchedulerState.Done, dropped.State);
        Assert.True(dropped.Update(1f, 1f));
    }

    [Fact]
    public void TimeScaleStopsOnlyTheWorkersThatFollowIt()
    {
        var follows = (TimeoutScheduler)Scheduler.DelaySeconds(10f, () => { }, true);
        var ignores = (TimeoutScheduler)Scheduler.DelaySeconds(10f, () => { });
        Host.StepFrame();
        // The scale is set to zero after the workers have joined but before their first update, so
        // that update can still catch up real time even for the worker that follows the scale.
        Time.TimeScale = 0f;

        Host.StepFrame(100);
        var (followed, ignored) = (follows.TotalDeltaTime, ignores.TotalDeltaTime);
        // Only this second step separates the two: the follower's total stands still while the
        // other gains the frame's 0.1 seconds.
        Host.StepFrame(100);

        Assert.True(followed > 0f, "the first update catches up real time");
        Assert.Equal(followed, follows.TotalDeltaTime);
        Assert.Equal(ignored + 0.1f, ignores.TotalDeltaTime, 4);
    }

    [Fact]
    public void AThrowingActionGoesToItsCallbackAndOthersGoOn()
    {
        var failures = new List<Exception>();
        var failing = Scheduler.DelayFrame(() => throw new InvalidOperationException("x"));
        failing.ExceptionCallback = failures.Add;
        // This worker is added after the failing one, so its run shows that the exception did not
        // end the round of updates.
        Scheduler.DelayFrame(() => _runs++);

        Host.StepFrames(2);

        Assert.Single(failures);
        Assert.Equal(1, _runs);
        Assert.Equal(SchedulerState.Done, failing.State);
    }

    [Fact]
    public void SettingNoCallbackBringsBackTheLoggingDefault()
    {
        var handler = new TestLogHandler();
        Logger.AddHandler(handler);
        // Assigning null does not leave the worker without a callback: the exception from its
        // first update is logged as an error under the base class's name.
        var worker = new DelayFrameScheduler(() => throw new InvalidOperationException("logged"))
        {
            ExceptionCallback = null,
        };

        worker.Update(0f, 0f);

        var report = Assert.Single(handler.Reports, r => r.LogLevel == LogLevel.Error);
        Assert.Equal("Mirrane.SchedulerBase", report.CallerName);
    }

    [Fact]
    public void ClearDropsEveryWorkerAndTheNextFactoryMakesANewScheduler()
    {
        var worker = Scheduler.DelayFrame(() => _runs++);
        // The first worker must have joined before the clear, but it has not been updated yet, so
        // its action is still outstanding.
        Host.StepFrame();
        var first = SceneObject.Find("Scheduler");

        Scheduler.Clear();
        Scheduler.DelayFrame(() => _runs += 10);
        Host.StepFrames(3);

        Assert.Equal(10, _runs);
        // A cleared worker is neither run nor finished; it keeps the state it had, because nothing
        // updates it any more.
        Assert.Equal(SchedulerState.Working, worker.State);
        Assert.NotSame(first, SceneObject.Find("Scheduler"));
    }
}
