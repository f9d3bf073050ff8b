/*
 * Checks that work from awaits, Post and a worker's Send waits in the main thread's queue until a
 * frame runs it, and that Send on the main thread runs at once. The thread that builds the test
 * class is the main thread, and frames advance when a test steps the host. Tests with a worker
 * first wait until the queue holds an entry and then step, since a frame run too early would miss
 * the post.
 */
using Engine.Hosting;
using Engine.Threading;
using Engine.Tests.Support;
using Tests.Shared;
using static Engine.Tests.Support.TestObjects;

namespace Engine.Tests.Threading;

public sealed class EngineSynchronizationContextTests : IDisposable
{
    /// <summary>
    /// The field initializer runs before the constructor body, so the context is already in place
    /// when the constructor reads it.
    /// </summary>
    private readonly HeadlessHost _host = new();

    // Taken here: inside a test method the test framework wraps the thread's context in one of its own.
    private readonly SynchronizationContext _context;

    public EngineSynchronizationContextTests()
    {
        _context = Assert.IsType<EngineSynchronizationContext>(SynchronizationContext.Current);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AnAwaitOnTheMainThreadResumesAtTheStartOfTheNextFrame()
    {
        var log = CallbackLog.Of(_host.Loop);
        Recorder("A");
        // Drops anything logged while the component was created, so that the list starts at the
        // await.
        log.Clear();

        var task = YieldOnce();
        // The method runs up to its await during the call, still at frame count 0.
        Assert.Equal(["before 0"], log);
        _host.StepFrame();

        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(["before 0", "after 1", "A.Start", "A.Update", "A.LateUpdate"], log);

        async Task YieldOnce()
        {
            log.Add($"before {Time.FrameCount}");
            await Task.Yield();
            log.Add($"after {Time.FrameCount}");
        }
    }

    [Fact]
    public void WorkFinishedOnAnotherThreadContinuesOnTheMainThread()
    {
        using var workDone = new ManualResetEventSlim();
        var workerThread = 0;
        var continuedOn = 0;
        var task = RunOnWorker();
        Waits.For(workDone, "the worker's work");
        // The event is set inside the worker's delegate, before the continuation is posted, so the
        // queue needs a wait of its own.
        Waits.Until(() => _host.Loop.MainThreadQueue.Count > 0, "a post to the main thread");

        _host.StepFrame();

        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(_host.Loop.MainThreadId, continuedOn);
        Assert.NotEqual(_host.Loop.MainThreadId, workerThread);

        async Task RunOnWorker()
        {
            await Task.Run(() =>
            {
                workerThread = Environment.CurrentManagedThreadId;
                workDone.Set();
            });
            continuedOn = Environment.CurrentManagedThreadId;
        }
    }

    [Fact]
    public void SendFromAWorkerWaitsUntilTheMainThreadRanTheWork()
    {
        var ranOn = 0;
        var worker = new Thread(() => _context.Send(_ => ranOn = Environment.CurrentManagedThreadId, null));
        worker.Start();
        Waits.Until(() => _host.Loop.MainThreadQueue.Count > 0, "a post to the main thread");
        // Send still blocks here, as the frame that runs its work has not been stepped.
        Assert.True(worker.IsAlive);

        _host.StepFrame();

        Waits.ForEnd(worker, "the sender's end");
        Assert.Equal(_host.Loop.MainThreadId, ranOn);
    }

    [Fact]
    public void SendReportsTheWorksFailureToTheSender()
    {
        Exception? error = null;
        var worker = new Thread(() =>
        {
            try
            {
                _context.Send(_ => throw new FormatException("bad work"), null);
            }
            catch (Exception ex)
            {
                error = ex;
            }
        });
        worker.Start();
        Waits.Until(() => _host.Loop.MainThreadQueue.Count > 0, "a post to the main thread");
        _host.StepFrame();
        Waits.ForEnd(worker, "the sender's end");

        // The work's exception comes back wrapped, with the one that was thrown as its
        // InnerException.
        var failure = Assert.IsType<InvalidOperationException>(error);
        Assert.Equal("bad work", Assert.IsType<FormatException>(failure.InnerException).Message);
    }

    [Fact]
    public void SendRunsInlineOnTheMainThread()
    {
        var ran = false;
        _context.Send(_ => ran = true, null);
        // No frame is stepped: had Send queued the work and waited, this thread would block on the
        // queue it has to drain itself.
        Assert.True(ran);
    }

    [Fact]
    public void ShuttingDownReleasesAWorkerWaitingInSend()
    {
        var ran = false;
        var worker = new Thread(() => _context.Send(_ => ran = true, null));
        worker.Start();
        Waits.Until(() => _host.Loop.MainThreadQueue.Count > 0, "a post to the main thread");

        _host.Loop.Shutdown();

        Waits.ForEnd(worker, "the sender's end");
        // The work was dropped, not run: Send ended because the loop shut down.
        Assert.False(ran);
    }

    [Fact]
    public void WorkPostedByPostedWorkWaitsForTheNextFrame()
    {
        var frames = new List<int>();
        // Frame 1 runs the outer callback, which queues the inner one for frame 2.
        _context.Post(_ => _context.Post(_ => frames.Add(Time.FrameCount), null), null);

        _host.StepFrames(2);

        Assert.Equal([2], frames);
    }
}
