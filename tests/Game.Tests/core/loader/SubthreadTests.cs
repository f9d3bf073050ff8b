/*
 * Checks Subthread, which runs a job's function on a worker thread and then the action it returns
 * on the main thread. Run only queues a job; each frame starts one, and a later frame delivers the
 * result or error of a thread that has ended. The tests therefore step a frame to start a job,
 * wait for its thread, and step again to see the outcome in _events. Job.Th stays null until the
 * job has started.
 */
using Tests.Shared;
using Tolvane;
using Tolvane.Loader;

namespace Game.Tests.Core.Loader;

public sealed class SubthreadTests : CoreHostTest
{
    private readonly List<string> _events = [];

    public SubthreadTests()
    {
        Scheduler.Instance.EnsureCreation();
        Host.StepFrame();
    }

    [Fact]
    public void AJobStartsPerFrameAndEachResultArrivesOnTheMainThread()
    {
        var jobs = Enumerable.Range(0, 3).Select(i => Subthread.Run(() => Result("done" + i), OnError)).ToList();
        Assert.True(Subthread.IsRunning);

        for (var frame = 1; frame <= 3; frame++)
        {
            Host.StepFrame();
            Assert.Equal(frame, jobs.Count(job => job.Th is not null));
        }

        // The queue is empty, so IsRunning is already false, before the test has waited for the
        // threads to end.
        Assert.False(Subthread.IsRunning);
        jobs.ForEach(job => Waits.ForEnd(job.Th!, "a job's end"));
        Host.StepFrame();
        // Threads may finish in any order, so the results are sorted first.
        Assert.Equal(["done0", "done1", "done2"], _events.Order());
    }

    [Fact]
    public void AJobAbortedInTheQueueNeverRunsNorReports()
    {
        var ran = false;
        var job = Subthread.Run(() => { ran = true; return () => _events.Add("result"); }, OnError);

        job.Abort();
        // One frame would have started the job, so three leave no doubt that it was dropped.
        Host.StepFrames(3);

        Assert.False(ran);
        Assert.Null(job.Th);
        Assert.Empty(_events);
    }

    [Fact]
    public void CleanDropsQueuedJobsAndLaterJobsStart()
    {
        var dropped = Subthread.Run(() => Result("dropped"), OnError);

        Subthread.Clean();
        var later = Subthread.Run(() => Result("later"), OnError);
        // A single frame is enough for the later job, which shows that the dropped one does not
        // use up a frame's start.
        Host.StepFrame();
        Waits.ForEnd(later.Th!, "the later job's end");
        Host.StepFrame();

        Assert.True(dropped.IsAborted);
        Assert.Null(dropped.Th);
        Assert.Equal(["later"], _events);
    }

    [Fact]
    public void ABackgroundFailureReportsWithTheGivenContextOrTheCallersStack()
    {
        var given = Subthread.Run(() => throw new InvalidOperationException("read"), OnError, "context");
        var traced = Subthread.Run(() => throw new InvalidOperationException("read"), OnError);

        // Two frames, because each starts only one of the two jobs.
        Host.StepFrames(2);
        Waits.ForEnd(given.Th!, "the given job's end");
        Waits.ForEnd(traced.Th!, "the traced job's end");
        Host.StepFrame();

        Assert.Equal(2, _events.Count);
        Assert.Contains("read|context", _events);
        // Without a context the info is the stack of the code that called Run, recognised here by
        // this test's own name; the worker's own stack would not contain it.
        Assert.Contains(_events, text => text.StartsWith("read|", StringComparison.Ordinal) && text.Contains(nameof(ABackgroundFailureReportsWithTheGivenContextOrTheCallersStack), StringComparison.Ordinal));
    }

    [Fact]
    public void AMainThreadFailureReportsInALaterDrain()
    {
        var job = Subthread.Run(() => () => throw new InvalidOperationException("apply"), OnError, "context");
        Host.StepFrame();
        Waits.ForEnd(job.Th!, "the job's end");

        // This frame runs the returned action, which throws. The error is queued and not reported
        // at once, so it arrives one frame later.
        Host.StepFrame();
        Assert.Empty(_events);
        Host.StepFrame();
        Assert.Equal(["apply|context"], _events);
    }

    [Fact]
    public void ARunningJobAbortedReportsACancellationInsteadOfItsResult()
    {
        using var release = new ManualResetEventSlim();
        // The job blocks until the event is set, so the abort surely meets a thread that is
        // running.
        var job = Subthread.Run(() => { Waits.For(release, "the test's release of the job"); return () => _events.Add("result"); }, OnError, "context");
        Host.StepFrame();

        job.Abort();
        // Must come before the wait, or the job would never end. The function still runs to its
        // end, but its result is replaced by a cancellation error.
        release.Set();
        Waits.ForEnd(job.Th!, "the job's end");
        Host.StepFrame();

        Assert.Equal(["Subthread job aborted|context"], _events);
    }

    [Fact]
    public void AJobQueuedWhenItsLoopEndedHoldsBackNoJobOfTheNextLoop()
    {
        var lost = Subthread.Run(() => Result("lost"), OnError);

        StartNextLoop();
        var job = Subthread.Run(() => Result("next"), OnError);
        // One frame must start the new job; a leftover from the old loop would take this start and
        // leave job.Th null.
        Host.StepFrame();
        Waits.ForEnd(job.Th!, "the job's end");
        Host.StepFrame();

        Assert.Null(lost.Th);
        Assert.Equal(["next"], _events);
    }

    private Action Result(string text) => () => _events.Add(text);

    /// <summary>
    /// Joins message and info into one entry, such as "read|context", so a test can check both at
    /// once.
    /// </summary>
    private void OnError(Exception e, string info) => _events.Add(e.Message + "|" + info);
}
