/*
 * Pins down how routines start, nest, stop, fail and end with their owner. Most tests start
 * iterators on a RoutineHost, step the headless host, and compare the log with the exact lines
 * expected. Each line carries the frame it was written in, so the log shows both order and timing.
 * StartRoutine runs a routine up to its first wait before it returns, in frame 0 here; each
 * StepFrame then moves on by one frame.
 */
using System.Collections;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Routines;
using Engine.Tests.Support;

namespace Engine.Tests.Routines;

public sealed class RoutineControlTests : IDisposable
{
    /// <summary>
    /// With rethrowing off, an exception in a routine lands in LogMessages and the stepping goes
    /// on, which the exception tests depend on.
    /// </summary>
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { RethrowCallbackExceptions = false });
    private readonly RoutineHost _owner;
    /// <summary>
    /// Filled by the iterators as "name frame"; tests compare it whole, so an extra step shows up
    /// as well as a missing one.
    /// </summary>
    private readonly List<string> _log = [];

    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the owner
    /// is created.
    /// </summary>
    public RoutineControlTests()
    {
        _owner = new SceneObject("Owner").AddComponent<RoutineHost>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Grandchild never waits, so Child goes on within the same StartRoutine call. In frame 1 Child
    /// ends and Parent goes on in that very step, without losing a frame. Parent then waits once
    /// more and ends in frame 2; the third step adds nothing.
    /// </summary>
    [Fact]
    public void NestedRoutinesStartAtOnceAndTheParentGoesOnInTheStepTheChildEnds()
    {
        _owner.StartRoutine(Parent());
        Assert.Equal(["parent 0", "child 0", "grandchild 0", "grandchild ends 0", "child goes on 0"], _log);

        _host.StepFrames(3);
        Assert.Equal(
            ["parent 0", "child 0", "grandchild 0", "grandchild ends 0", "child goes on 0", "child ends 1", "parent goes on 1", "parent ends 2"],
            _log);

        IEnumerator Parent()
        {
            _log.Add($"parent {Time.FrameCount}");
            yield return Child();
            _log.Add($"parent goes on {Time.FrameCount}");
            yield return null;
            _log.Add($"parent ends {Time.FrameCount}");
        }

        IEnumerator Child()
        {
            _log.Add($"child {Time.FrameCount}");
            yield return Grandchild();
            _log.Add($"child goes on {Time.FrameCount}");
            yield return null;
            _log.Add($"child ends {Time.FrameCount}");
        }

        IEnumerator Grandchild()
        {
            _log.Add($"grandchild {Time.FrameCount}");
            _log.Add($"grandchild ends {Time.FrameCount}");
            yield break;
        }
    }

    /// <summary>
    /// Outer waits a frame only once, halfway. The first 50,000 nested routines therefore run
    /// inside StartRoutine and the other 50,000 within frame 1, which covers both ways of running a
    /// routine. Nesting that deepened the call stack or cost a frame per routine would fail here.
    /// </summary>
    [Fact]
    public void ARoutineCanRunThroughAnyNumberOfNestedRoutinesThatEndAtOnce()
    {
        const int count = 100_000;
        var finished = 0;
        var routine = _owner.StartRoutine(Outer());
        Assert.Equal(count / 2, finished);

        _host.StepFrame();

        Assert.Equal(count, finished);
        Assert.True(routine.IsFinished);
        Assert.Equal(["all done in frame 1"], _log);

        IEnumerator Outer()
        {
            for (var i = 0; i < count; i++)
            {
                if (i == count / 2)
                {
                    yield return null;
                }

                yield return Cached();
            }

            _log.Add($"all done in frame {Time.FrameCount}");
        }

        IEnumerator Cached()
        {
            finished++;
            yield break;
        }
    }

    /// <summary>
    /// The inner routine logs in frames 0 and 1 and then falls silent, and "outer goes on" never
    /// appears. The two counts make sure that neither the owner nor the scheduler holds on to a
    /// stopped routine.
    /// </summary>
    [Fact]
    public void StopRoutineStopsItAndWhatIsNestedInIt()
    {
        var routine = _owner.StartRoutine(Nesting("outer", Forever("inner")));
        _host.StepFrame();
        _owner.StopRoutine(routine);
        _host.StepFrames(2);

        Assert.Equal(["outer 0", "inner 0", "inner 1"], _log);
        Assert.True(routine.IsStopped);
        Assert.True(routine.IsFinished);
        Assert.Equal(0, _owner.Routines!.Count);
        Assert.Equal(0, _host.Loop.RoutineScheduler.WaitingCount);
    }

    /// <summary>
    /// The foreign routine logs again in frame 1, so the call left it alone. Nothing() has ended
    /// before it is stopped, and IsStopped stays false: it tells a routine cut short from one that
    /// ran out.
    /// </summary>
    [Fact]
    public void StopRoutineIgnoresRoutinesOfOtherComponentsAndFinishedOnes()
    {
        var other = new SceneObject("Other").AddComponent<RoutineHost>();
        var foreign = other.StartRoutine(Forever("foreign"));
        var finished = _owner.StartRoutine(Nothing());

        _owner.StopRoutine(foreign);
        _owner.StopRoutine(finished);
        _host.StepFrame();

        Assert.False(foreign.IsFinished);
        Assert.False(finished.IsStopped);
        Assert.Equal(["foreign 0", "foreign 1"], _log);
    }

    [Fact]
    public void StopAllRoutinesStopsOnlyThisComponentsRoutines()
    {
        var other = new SceneObject("Other").AddComponent<RoutineHost>();
        // One routine waits for the next frame and one for the end of the frame, so both kinds of
        // wait have to be cancelled.
        var mine = new[] { _owner.StartRoutine(Forever("a")), _owner.StartRoutine(WaitThenLog("b", new WaitForEndOfFrame())) };
        var theirs = other.StartRoutine(Forever("c"));

        _owner.StopAllRoutines();
        _host.StepFrame();

        Assert.All(mine, routine => Assert.True(routine.IsStopped));
        Assert.False(theirs.IsFinished);
        Assert.Equal(["a 0", "c 0", "c 1"], _log);
    }

    /// <summary>
    /// The first step runs before StartRoutine has returned and set self, so the routine waits a
    /// frame before it uses it. Stopping doesn't break off the running step; the routine just isn't
    /// resumed after its next yield.
    /// </summary>
    [Fact]
    public void ARoutineCanStopItself()
    {
        Routine? self = null;
        self = _owner.StartRoutine(StopSelf());
        _host.StepFrames(3);

        Assert.Equal(["step 0", "step 1"], _log);
        Assert.True(self.IsStopped);

        IEnumerator StopSelf()
        {
            _log.Add($"step {Time.FrameCount}");
            yield return null;
            _log.Add($"step {Time.FrameCount}");
            _owner.StopRoutine(self!);
            yield return null;
            _log.Add("after stop");
        }
    }

    /// <summary>
    /// The child is stopped between frames 1 and 2. Its waiter isn't resumed inside the StopRoutine
    /// call but in the next frame, hence "parent resumes 2".
    /// </summary>
    [Fact]
    public void StoppingAnAwaitedRoutineLetsItsWaiterGoOn()
    {
        var child = _owner.StartRoutine(Forever("child"));
        _owner.StartRoutine(WaitThenLog("parent", child));
        _host.StepFrame();
        _owner.StopRoutine(child);
        _host.StepFrames(2);

        Assert.Equal(["child 0", "child 1", "parent resumes 2"], _log);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("destroy immediate")]
    [InlineData("deactivate object")]
    [InlineData("deactivate parent")]
    public void RoutinesEndWithTheirComponentOrItsActiveHierarchy(string how)
    {
        var parent = new SceneObject("Parent");
        var owner = new SceneObject("Child", parent).AddComponent<RoutineHost>();
        // One routine runs every frame and one sits in a long wait, so the scheduler has something
        // of each to drop.
        var routines = new[] { owner.StartRoutine(Forever("a")), owner.StartRoutine(WaitThenLog("b", new WaitForSeconds(100))) };
        _host.StepFrame();

        switch (how)
        {
            case "destroy":
                owner.Destroy();
                break;
            case "destroy immediate":
                owner.DestroyImmediate();
                break;
            case "deactivate object":
                owner.SceneObject.SetActive(false);
                break;
            default:
                parent.SetActive(false);
                break;
        }

        // Frame 2 passes with the change in force. Then all is switched on again, and frames 3 and
        // 4 show that an ended routine doesn't come back to life.
        _host.StepFrame();
        parent.SetActive(true);
        owner.SceneObject.SetActive(true);
        _host.StepFrames(2);

        Assert.All(routines, routine => Assert.True(routine.IsStopped));
        Assert.DoesNotContain("a 3", _log);
        Assert.Equal(0, _host.Loop.RoutineScheduler.WaitingCount);
    }

    /// <summary>
    /// Unlike deactivating the object, switching off the component alone leaves the routine
    /// stepping in each frame.
    /// </summary>
    [Fact]
    public void DisablingTheComponentLeavesItsRoutinesRunning()
    {
        var routine = _owner.StartRoutine(Forever("a"));
        _owner.Enabled = false;
        _host.StepFrames(2);

        Assert.Equal(["a 0", "a 1", "a 2"], _log);
        Assert.False(routine.IsFinished);
    }

    [Fact]
    public void RoutinesCannotStartOnAnInactiveObjectOrADestroyedComponent()
    {
        _owner.SceneObject.SetActive(false);
        var error = Assert.Throws<InvalidOperationException>(() => _owner.StartRoutine(Forever("a")));
        Assert.Equal("Routine cannot be started on 'RoutineHost' of 'Owner': the object is inactive or destroyed.", error.Message);

        // Active again, so that the second refusal can only come from the component being
        // destroyed.
        _owner.SceneObject.SetActive(true);
        _owner.Destroy();
        Assert.Throws<InvalidOperationException>(() => _owner.StartRoutine(Forever("a")));
        // The refusal comes before the iterator's first step, so not even frame 0 is logged.
        Assert.Empty(_log);
    }

    /// <summary>
    /// Routines step in the order they were started, and the failure in frame 1 doesn't keep the
    /// healthy one from its turn in that same frame. A failed routine counts as finished but not as
    /// stopped.
    /// </summary>
    [Fact]
    public void AnExceptionEndsTheRoutineAndIsLoggedWhileOthersGoOn()
    {
        var failing = _owner.StartRoutine(FailAfter(1));
        var healthy = _owner.StartRoutine(Forever("healthy"));
        _host.StepFrames(3);

        Assert.True(failing.IsFinished);
        Assert.False(failing.IsStopped);
        Assert.False(healthy.IsFinished);
        Assert.Equal(["fail 0", "healthy 0", "fail 1", "healthy 1", "healthy 2", "healthy 3"], _log);
        var message = Assert.Single(_host.LogMessages);
        Assert.Equal(LogType.Exception, message.Type);
        Assert.Equal("System.InvalidOperationException: routine failed", message.Text);
    }

    /// <summary>
    /// The exception is logged and doesn't reach the caller, who gets back a routine that has
    /// already finished.
    /// </summary>
    [Fact]
    public void AnExceptionInTheFirstStepEndsTheRoutineBeforeStartRoutineReturns()
    {
        var routine = _owner.StartRoutine(FailAfter(0));

        Assert.True(routine.IsFinished);
        Assert.Equal(["fail 0"], _log);
        Assert.Single(_host.LogMessages);
    }

    /// <summary>
    /// Two frames pass but only one message is logged, so the failed condition isn't tried again,
    /// and the routine never gets past its wait.
    /// </summary>
    [Fact]
    public void AWaitConditionThatThrowsEndsTheRoutine()
    {
        var routine = _owner.StartRoutine(WaitThenLog("w", new WaitUntil(() => throw new InvalidOperationException("condition failed"))));
        _host.StepFrames(2);

        Assert.True(routine.IsFinished);
        Assert.Empty(_log);
        Assert.Equal("System.InvalidOperationException: condition failed", Assert.Single(_host.LogMessages).Text);
    }

    /// <summary>
    /// Logs once per step without end: "a 0" on start, "a 1" in the first frame after it, until
    /// something stops it.
    /// </summary>
    private IEnumerator Forever(string name)
    {
        while (true)
        {
            _log.Add($"{name} {Time.FrameCount}");
            yield return null;
        }
    }

    /// <summary>
    /// The "goes on" line shows whether the outer routine was resumed after the nested one.
    /// </summary>
    private IEnumerator Nesting(string name, IEnumerator nested)
    {
        _log.Add($"{name} {Time.FrameCount}");
        yield return nested;
        _log.Add($"{name} goes on {Time.FrameCount}");
    }

    /// <summary>
    /// Takes any object a routine can yield, here a wait or another routine, and logs only once
    /// that is over.
    /// </summary>
    private IEnumerator WaitThenLog(string name, object wait)
    {
        yield return wait;
        _log.Add($"{name} resumes {Time.FrameCount}");
    }

    /// <summary>
    /// Throws in step number frames, counted from 0: FailAfter(1) logs "fail 0", waits, logs "fail
    /// 1" and throws. The loop includes the last value so that the throw is reached.
    /// </summary>
    private IEnumerator FailAfter(int frames)
    {
        for (var i = 0; i <= frames; i++)
        {
            _log.Add($"fail {Time.FrameCount}");
            if (i == frames)
            {
                throw new InvalidOperationException("routine failed");
            }

            yield return null;
        }
    }

    /// <summary>
    /// Ends in its first step, so it is finished by the time StartRoutine returns.
    /// </summary>
    private static IEnumerator Nothing()
    {
        yield break;
    }
}
