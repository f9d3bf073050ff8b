/*
 * Checks how elapsed time becomes progress, loop events and completion for a tween with delay,
 * loop mode, grace interval and loop count. Most tests start a tween and advance it with Frame,
 * while the progress table jumps straight to a time with Rewind. Linear runs from 0 to 1 unless
 * Begin is changed, so values can be read as progress. Frame lengths and durations are mostly
 * binary fractions, which lets the tests land exactly on cycle ends and compare floats without
 * tolerance.
 */
using Sulvex.Tween;

namespace Game.Tests.Tween;

/// <summary>Loops, delay and grace on the virtual clock, plus seeks through <see cref="TweenBase{T}.Rewind"/>.</summary>
public sealed class PeriodicMovementTests : TweenTestHost
{
    private readonly List<string> _events = [];

    // Delay 0, duration 1, grace 0.5, three cycles: cycles end at elapsed 1, 2.5 and 4.
    public static TheoryData<LoopMode, float, float> ProgressByElapsed => new()
    {
        { LoopMode.Restart, 0.5f, 0.5f },
        { LoopMode.Restart, 1f, 1f },
        { LoopMode.Restart, 1.25f, 1f },
        { LoopMode.Restart, 1.75f, 0.25f },
        { LoopMode.Restart, 2.5f, 1f },
        { LoopMode.Restart, 3f, 1f },
        { LoopMode.Restart, 3.5f, 0.5f },
        { LoopMode.Restart, 4f, 1f },
        { LoopMode.Restart, 9f, 1f },
        { LoopMode.Yoyo, 0.5f, 0.5f },
        { LoopMode.Yoyo, 1f, 1f },
        { LoopMode.Yoyo, 1.25f, 1f },
        { LoopMode.Yoyo, 1.75f, 0.75f },
        { LoopMode.Yoyo, 2.5f, 0f },
        { LoopMode.Yoyo, 3f, 0f },
        { LoopMode.Yoyo, 3.5f, 0.5f },
        { LoopMode.Yoyo, 4f, 1f },
        { LoopMode.PingPong, 1.75f, 0.75f },
        { LoopMode.PingPong, 2.5f, 0f },
        { LoopMode.PingPong, 9f, 1f },
        { LoopMode.NoLoop, 0.5f, 0.5f },
        { LoopMode.NoLoop, 1f, 1f },
        { LoopMode.NoLoop, 3f, 1f },
    };

    /// <summary>
    /// At 1.75 the first cycle and its grace are over at 1.5, so the second is 0.25 in: Restart
    /// gives 0.25, while Yoyo and PingPong run backwards and give 0.75. At exactly 3 the grace of
    /// the second cycle still counts, so its end value holds. Times past the third cycle keep the
    /// final value.
    /// </summary>
    [Theory]
    [MemberData(nameof(ProgressByElapsed))]
    public void ElapsedTimeMapsToProgressTime(LoopMode mode, float elapsed, float progress)
    {
        var tween = Linear(1f);
        tween.LoopWith(mode, 0.5f).LoopCount = 3;
        tween.Start();
        tween.Rewind(elapsed);
        Assert.Equal(progress, tween.Value, 0.00001f);
        // Rewind only places the movement; even at 9, far past the last end, it does not complete
        // it.
        Assert.Equal(TweenState.Working, tween.State);
    }

    [Fact]
    public void RestartReportsEachCycleEndOnTheClock()
    {
        var tween = Logged(Linear(1f));
        tween.LoopWith(LoopMode.Restart, 0.5f).LoopCount = 3;
        tween.Start();
        var atFrame = new List<(int Frame, string Event)>();
        // The limit of 20 frames stops the test from hanging if the movement never completes; 16
        // are expected.
        for (var frame = 1; frame <= 20 && tween.State != TweenState.Done; frame++)
        {
            _events.Clear();
            Frame(0.25f);
            atFrame.AddRange(_events.Where(e => e is "loop" or "complete").Select(e => (frame, e)));
        }

        // 0.25 s frames: elapsed 1 at frame 4, 2.5 at frame 10, 4 at frame 16.
        Assert.Equal([(4, "loop"), (10, "loop"), (16, "loop"), (16, "complete")], atFrame);
        Assert.Equal(1f, tween.Value);
    }

    [Fact]
    public void OneFrameCrossingSeveralCycleEndsReportsEachThenCompletes()
    {
        var tween = Logged(Linear(0.0625f));
        tween.LoopWith(LoopMode.Yoyo).LoopCount = 3;
        tween.Start();
        _events.Clear();
        // The frame spans four cycle lengths, but only three cycles are allowed. It gives one
        // update for the whole step, then one loop event per cycle. The third Yoyo cycle runs
        // forwards, so the value ends at 1.
        Frame(0.25f);
        Assert.Equal(["update", "loop", "loop", "loop", "complete"], _events);
        Assert.Equal(TweenState.Done, tween.State);
        Assert.Equal(1f, tween.Value);
    }

    [Fact]
    public void EndlessLoopCountsCyclesAndNeverCompletes()
    {
        var tween = Logged(Linear(0.0625f));
        // With no LoopCount set the loop is endless.
        tween.LoopWith(LoopMode.Restart);
        tween.Start();
        _events.Clear();
        Frame(0.25f);
        Assert.Equal(4, _events.Count(e => e == "loop"));
        Frame(0.125f);
        // The list was not cleared, so this is the total: 0.375 / 0.0625 = 6.
        Assert.Equal(6, _events.Count(e => e == "loop"));
        Assert.Equal(TweenState.Working, tween.State);

        _events.Clear();
        var before = tween.Value;
        // An endless loop has no final cycle to jump to, so Complete ends it without events and
        // leaves the value alone.
        tween.Complete();
        Assert.Empty(_events);
        Assert.Equal(before, tween.Value);
        Assert.Equal(TweenState.Done, tween.State);
    }

    [Fact]
    public void PingPongLoopsForeverBackAndForth()
    {
        var tween = Linear(0.25f);
        tween.LoopWith(LoopMode.PingPong);
        tween.Start();
        var values = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            Frame(0.125f);
            values.Add(tween.Value);
        }

        Assert.Equal([0.5f, 1f, 0.5f, 0f, 0.5f, 1f], values);
    }

    [Fact]
    public void DelayHoldsTheBeginAndEndsOnce()
    {
        var tween = Logged(Linear(0.5f));
        tween.Delay = 0.5f;
        tween.Begin = 3f;
        tween.Start();
        _events.Clear();
        Frame(0.25f);
        Assert.Equal(3f, tween.Value);
        Assert.Empty(_events);
        // This frame lands exactly on the end of the delay, so endDelay fires alone and the first
        // update waits for the next frame. That one is halfway from 3 to 1, which gives 2.
        Frame(0.25f);
        Assert.Equal(["endDelay"], _events);
        Frame(0.25f);
        Assert.Equal(2f, tween.Value);
        Assert.Equal(["endDelay", "update"], _events);
    }

    [Fact]
    public void GraceBetweenCyclesHoldsTheEndUnderRestart()
    {
        var tween = Linear(0.25f);
        tween.LoopWith(LoopMode.Restart, 0.25f).LoopCount = 2;
        tween.Delay = 0.25f;
        tween.Start();
        var values = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            Frame(0.125f);
            values.Add(tween.Value);
        }

        // The first cycle runs from 0.25 to 0.5 and its grace lasts until 0.75. This frame goes
        // from 0.625 to 0.875, across the end of the grace and halfway into the second cycle,
        // which ends at 1.
        Frame(0.25f);
        values.Add(tween.Value);
        Assert.Equal([0f, 0f, 0.5f, 1f, 1f, 0.5f], values);
        Assert.Equal(TweenState.Working, tween.State);
        Frame(0.25f);
        Assert.Equal(TweenState.Done, tween.State);
    }

    [Fact]
    public void NoLoopLandingExactlyOnTheEndCompletesAtTheNextPositiveStep()
    {
        var tween = Logged(Linear(0.25f));
        tween.Start();
        Frame(0.25f);
        // Landing exactly on the end shows the final value but does not complete yet.
        Assert.Equal((1f, TweenState.Working), (tween.Value, tween.State));
        TimeScale = 0f;
        tween.FollowTimeScale = true;
        // A time scale of 0 makes this a step of zero length, which must not complete the movement
        // either.
        Frame(0.25f);
        Assert.Equal(TweenState.Working, tween.State);
        TimeScale = 1f;
        Frame(0.25f);
        Assert.Equal(TweenState.Done, tween.State);
        Assert.Equal(1, _events.Count(e => e == "complete"));
    }

    [Fact]
    public void ZeroDurationCompletesAfterTheDelayWithoutMoving()
    {
        var tween = Linear(0f);
        tween.Begin = 2f;
        tween.Delay = 0.25f;
        tween.Start();
        Frame(0.25f);
        Assert.Equal(TweenState.Working, tween.State);
        Frame(0.125f);
        Assert.Equal(TweenState.Done, tween.State);
        // The value stays at Begin and does not jump to the end value 1.
        Assert.Equal(2f, tween.Value);
    }

    [Fact]
    public void ForcedCompletionOfALoopReportsTheRemainingCycles()
    {
        var tween = Logged(Linear(1f));
        tween.LoopWith(LoopMode.Restart).LoopCount = 3;
        tween.Delay = 0.5f;
        tween.Start();
        _events.Clear();
        // Forced completion gives a single update but still one loop event for each of the three
        // cycles not yet reported.
        tween.Complete();
        Assert.Equal(["endDelay", "update", "loop", "loop", "loop", "complete"], _events);
    }

    [Fact]
    public void ChangingTheLoopModeWhileRunningRestartsTheTiming()
    {
        var tween = Linear(1f);
        tween.Start();
        Frame(0.25f);
        Frame(0.25f);
        // NoLoop is already the mode, so setting it again keeps the 0.5 elapsed and the next frame
        // reaches 0.75. The change to Restart below starts from zero, so the same step gives 0.25.
        tween.LoopMode = LoopMode.NoLoop;
        Frame(0.25f);
        Assert.Equal(0.75f, tween.Value);
        tween.LoopMode = LoopMode.Restart;
        Frame(0.25f);
        Assert.Equal(0.25f, tween.Value);
    }

    [Theory]
    [InlineData("Duration", "Duration should be over 0. but (-1)")]
    [InlineData("Interval", "Grace should be over 0. but (-1)")]
    [InlineData("LoopCount", "LoopCount should be over 0. but (-1)")]
    public void NegativeTimingIsRefusedAndKeepsTheValue(string property, string message)
    {
        var tween = Linear(2f);
        tween.Interval = 1f;
        tween.LoopCount = 4;
        var error = Assert.Throws<ArgumentOutOfRangeException>(() =>
        {
            switch (property)
            {
                case "Duration":
                    tween.Duration = -1f;
                    break;
                case "Interval":
                    tween.Interval = -1f;
                    break;
                default:
                    tween.LoopCount = -1;
                    break;
            }
        });
        // The checks sit in property setters, hence the parameter name "value". .NET adds the
        // parameter name to the message, so only its start is compared.
        Assert.Equal("value", error.ParamName);
        Assert.StartsWith(message, error.Message, StringComparison.Ordinal);
        Assert.Equal((2f, 1f, 4), (tween.Duration, tween.Interval, tween.LoopCount));
    }

    [Fact]
    public void LoopWithARefusedIntervalKeepsTheMode()
    {
        var tween = Linear(1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => tween.LoopWith(LoopMode.Yoyo, -1f));
        // The interval must be checked before the mode is stored, or the failed call would leave
        // Yoyo behind.
        Assert.Equal(LoopMode.NoLoop, tween.LoopMode);
    }

    [Fact]
    public void TotalSpanIsOneCycleForLoops()
    {
        var tween = Linear(1f);
        tween.Delay = 0.25f;
        tween.Start();
        Assert.Equal(1.25f, tween.TotalSpan);
        tween.LoopWith(LoopMode.Restart, 0.5f).LoopCount = 3;
        tween.Start();
        // For a loop the span is duration plus grace, 1 + 0.5; neither the 0.25 delay nor the
        // count of 3 enters it.
        Assert.Equal(1.5f, tween.TotalSpan);
    }

    /// <summary>
    /// Start is not recorded, but the update it fires is, which is why tests clear the list after
    /// starting.
    /// </summary>
    private TweenSingle Logged(TweenSingle tween)
    {
        tween.OnUpdate(_ => _events.Add("update"))
            .OnEndDelay(_ => _events.Add("endDelay"))
            .OnLoopComplete(_ => _events.Add("loop"))
            .OnComplete(_ => _events.Add("complete"));
        return tween;
    }
}
