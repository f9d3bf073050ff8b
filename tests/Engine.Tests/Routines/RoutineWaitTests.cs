/*
 * Checks in which frame a suspended routine runs again, for yielded values ranging from null and
 * timed waits to other routines and asynchronous operations. Tests start small iterators on a
 * RoutineHost, and those iterators write the current frame number into a shared log.
 * StepUntilFrame then advances a headless host by hand, so the log can be compared with exact
 * frame numbers. Entries stamped 0 come from code that ran inside StartRoutine, before the first
 * frame was stepped.
 */
using System.Collections;
using Engine.Hosting;
using Engine.Routines;
using Engine.Tests.Support;
using static Engine.Tests.Support.TestObjects;

namespace Engine.Tests.Routines;

public sealed class RoutineWaitTests : IDisposable
{
    // Frames of 1/16 s keep scaled and real time exact.
    private const double FrameMilliseconds = 62.5;

    private readonly HeadlessHost _host = new();
    private readonly RoutineHost _owner;
    private readonly List<string> _log = [];

    public RoutineWaitTests()
    {
        _owner = new SceneObject("Owner").AddComponent<RoutineHost>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// With frames of 0.0625 s, a wait of 0.25 s lasts 4 frames at scale 1, 8 at scale 0.5 and 2 at
    /// scale 2. Real seconds take 4 frames at whatever scale, even at 0, where scaled time stands
    /// still.
    /// </summary>
    [Theory]
    [InlineData("null", 1f, 1)]
    [InlineData("any other object", 1f, 1)]
    [InlineData("seconds", 1f, 4)]
    [InlineData("seconds", 0.5f, 8)]
    [InlineData("seconds", 2f, 2)]
    [InlineData("real seconds", 0.5f, 4)]
    [InlineData("real seconds", 0f, 4)]
    [InlineData("until", 1f, 3)]
    [InlineData("while", 1f, 3)]
    [InlineData("custom", 1f, 5)]
    public void RoutineResumesInTheFrameItsWaitEnds(string wait, float timeScale, int expectedFrame)
    {
        Time.TimeScale = timeScale;
        object? yielded = wait switch
        {
            "null" => null,
            "any other object" => 42,
            "seconds" => new WaitForSeconds(0.25f),
            "real seconds" => new WaitForSecondsRealtime(0.25f),
            "until" => new WaitUntil(() => Time.FrameCount >= 3),
            "while" => new WaitWhile(() => Time.FrameCount < 3),
            _ => new FrameWait(5),
        };

        _owner.StartRoutine(WaitOnce(yielded));
        Assert.Equal(["before 0"], _log);
        // Frame 10 lies beyond the latest expected resume, frame 8.
        StepUntilFrame(10);

        Assert.Equal(["before 0", $"after {expectedFrame}"], _log);
    }

    [Fact]
    public void ScaledWaitFollowsATimeScaleChangedWhileWaiting()
    {
        _owner.StartRoutine(WaitOnce(new WaitForSeconds(0.5f)));
        // Two frames use up 0.125 s of the 0.5 s. Frames 3 to 20 add nothing at scale 0, and the
        // remaining 0.375 s takes 6 frames once the scale is 1 again, hence frame 26.
        StepUntilFrame(2);
        Time.TimeScale = 0f;
        StepUntilFrame(20);
        Assert.Equal(["before 0"], _log);

        Time.TimeScale = 1f;
        StepUntilFrame(30);
        Assert.Equal(["before 0", "after 26"], _log);
    }

    [Fact]
    public void EndOfFrameWaitResumesAfterDrawingInTheSameFrame()
    {
        var component = Recorder("A");
        var log = CallbackLog.Of(_host.Loop);
        component.On["Update"] = () =>
        {
            // Removed on its first run so that frame 2 does not start a second routine.
            component.On.Remove("Update");
            component.StartRoutine(AtEndOfFrame());
        };
        _host.StepFrame();
        _host.StepFrame();

        Assert.Equal(
            ["A.Awake", "A.OnEnable", "A.Start", "A.Update", "step 1", "A.LateUpdate", "end of frame 1 after 1 drawn",
                "A.Update", "A.LateUpdate", "end of frame 2 after 2 drawn"],
            log);

        IEnumerator AtEndOfFrame()
        {
            log.Add($"step {Time.FrameCount}");
            // The second pass starts waiting during the end of frame 1 and must resume at the end
            // of frame 2, not again in frame 1.
            for (var i = 0; i < 2; i++)
            {
                yield return new WaitForEndOfFrame();
                log.Add($"end of frame {Time.FrameCount} after {_host.Renderer.FrameCount} drawn");
            }
        }
    }

    [Fact]
    public void AsyncOperationResumesTheRoutineAtTheFirstStepAfterItIsDone()
    {
        var operation = new AsyncOperation();
        var completions = new List<float>();
        operation.Completed += done => completions.Add(done.Progress);
        _owner.StartRoutine(WaitOnce(operation));
        StepUntilFrame(2);
        operation.SetProgress(0.5f);
        Assert.Equal(0.5f, operation.Progress);
        Assert.False(operation.IsDone);

        // Neither the second Complete nor the later SetProgress may raise Completed again: the
        // list ends up with the single value 1, the progress at completion.
        operation.Complete();
        operation.Complete();
        operation.SetProgress(0.2f);
        StepUntilFrame(4);

        Assert.Equal(["before 0", "after 3"], _log);
        Assert.Equal([1f], completions);
        Assert.Null(operation.Error);
        // A handler added after completion runs at once, during the subscription, so a late
        // subscriber still gets its call.
        var lateHandlerRuns = 0;
        operation.Completed += _ => lateHandlerRuns++;
        Assert.Equal(1, lateHandlerRuns);
    }

    [Fact]
    public void WaitingOnAnotherRoutineResumesInTheStepItEnds()
    {
        var other = _owner.StartRoutine(Frames("other", 2));
        _owner.StartRoutine(WaitOnce(other));
        StepUntilFrame(4);

        Assert.Equal(["other 0", "before 0", "other 1", "other ends 2", "after 2"], _log);
        Assert.True(other.IsFinished);
        Assert.False(other.IsStopped);
    }

    [Fact]
    public void WaitingOnAFinishedRoutineStillWaitsForTheNextFrame()
    {
        // A count of 0 skips the loop, so this routine ends inside StartRoutine, before anything
        // waits on it.
        var other = _owner.StartRoutine(Frames("other", 0));
        _owner.StartRoutine(WaitOnce(other));
        StepUntilFrame(2);

        Assert.Equal(["other ends 0", "before 0", "after 1"], _log);
    }

    [Fact]
    public void FirstStepRunsInsideStartRoutineAndThenOncePerFrame()
    {
        var routine = _owner.StartRoutine(Frames("r", 3));
        Assert.Equal(["r 0"], _log);
        Assert.False(routine.IsFinished);

        StepUntilFrame(5);
        Assert.Equal(["r 0", "r 1", "r 2", "r ends 3"], _log);
        Assert.True(routine.IsFinished);
    }

    private IEnumerator WaitOnce(object? yielded)
    {
        _log.Add($"before {Time.FrameCount}");
        yield return yielded;
        _log.Add($"after {Time.FrameCount}");
    }

    /// <summary>
    /// Started at frame 0 with a count of 2, it logs at frames 0 and 1 and writes its end entry at
    /// frame 2.
    /// </summary>
    private IEnumerator Frames(string name, int count)
    {
        for (var i = 0; i < count; i++)
        {
            _log.Add($"{name} {Time.FrameCount}");
            yield return null;
        }

        _log.Add($"{name} ends {Time.FrameCount}");
    }

    /// <summary>
    /// The target is an absolute frame number, not a number of steps; if the clock has already
    /// reached it, nothing is stepped.
    /// </summary>
    private void StepUntilFrame(int frame)
    {
        while (_host.Loop.Clock.FrameCount < frame)
        {
            _host.StepFrame(FrameMilliseconds);
        }
    }

    private sealed class FrameWait(int frame) : IRoutineWait
    {
        /// <summary>
        /// For frame 5 this is still true in frame 4 and turns false in frame 5, where the routine
        /// resumes.
        /// </summary>
        public bool KeepWaiting => Time.FrameCount < frame;
    }
}
