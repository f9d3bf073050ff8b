/*
 * Checks how MainThreadDispatcher carries work from other threads to the thread that steps the
 * host. Post queues an action for the next frame's drain, Send runs it at once when already on the
 * main thread, and SendAndWait holds a worker until its action has run. Exceptions go to
 * ExceptionCallback, which the constructor points at a list. Tests start workers, step frames by
 * hand and then compare what ran, where and in which order; others cover destruction, quitting and
 * a first use from the wrong thread.
 */
using System.Collections;
using System.Runtime.CompilerServices;
using Engine;
using Engine.Hosting;
using Mirrane;

namespace Game.Tests.Foundation;

public sealed class MainThreadDispatcherTests : FoundationHostTest
{
    private const int PostsPerThread = 200;

    private readonly List<Exception> _failures = [];

    public MainThreadDispatcherTests()
    {
        // The dispatcher must be made here, on the test's own thread, because a first use from a
        // worker throws.
        MainThreadDispatcher.Initialize();
        MainThreadDispatcher.ExceptionCallback = e =>
        {
            // The lock keeps the list intact even if the callback is called from more than one
            // thread.
            lock (_failures)
            {
                _failures.Add(e);
            }
        };
    }

    [Fact]
    public void FirstUseCreatesOneObjectThatSurvivesSceneLoads()
    {
        var found = SceneObject.Find("MainThreadDispatcher");
        Assert.NotNull(found);
        Assert.NotNull(found.GetComponent<MainThreadDispatcher>());
        Assert.Same(Engine.Scenes.SceneManager.SurvivorsScene, found.Scene);
        Assert.True(MainThreadDispatcher.IsMainThread);
        Threads.Run(() => Assert.False(MainThreadDispatcher.IsMainThread));
    }

    [Fact]
    public void PostsFromSeveralThreadsAllRunInOneDrainInEachPostersOrder()
    {
        // The list needs no lock, because the posted actions add to it during the drain on the
        // main thread and not in the posters.
        var ran = new List<(int Poster, int Index)>();
        var posters = Enumerable.Range(0, 4)
            .Select(poster => Threads.Start(() =>
            {
                for (var i = 0; i < PostsPerThread; i++)
                {
                    // A for loop shares one variable among its closures. Without this copy, the
                    // actions would read i after the loop and record 200 instead of their own
                    // index.
                    var index = i;
                    MainThreadDispatcher.Post(() => ran.Add((poster, index)));
                }
            }))
            .ToList();
        posters.ForEach(t => t.Join());
        Assert.Empty(ran);

        Host.StepFrame();

        // One frame must run all 4 × 200 = 800 actions. Order is then checked per poster only,
        // since the interleaving of the four threads is not fixed.
        Assert.Equal(4 * PostsPerThread, ran.Count);
        foreach (var poster in ran.GroupBy(r => r.Poster))
        {
            Assert.Equal(Enumerable.Range(0, PostsPerThread), poster.Select(r => r.Index));
        }

        Assert.Empty(_failures);
    }

    [Fact]
    public void ActionsRunInPostingOrderAcrossThreadsAndOnTheMainThread()
    {
        var ran = new List<string>();
        var mainThread = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        // Posting order is known only because this worker has finished before the next one starts.
        Threads.Run(() => MainThreadDispatcher.Post(() => ran.Add("first")));
        Threads.Run(() => MainThreadDispatcher.Post(() =>
        {
            ran.Add("second");
            threads.Add(Environment.CurrentManagedThreadId);
            // An action posted during a drain waits for the next one: the first frame leaves two
            // entries and the second frame adds the third. An action that posts itself again
            // therefore cannot hold up a frame forever.
            MainThreadDispatcher.Post(() => ran.Add("posted while draining"));
        }));

        Host.StepFrame();
        Assert.Equal(["first", "second"], ran);
        Assert.Equal([mainThread], threads);

        Host.StepFrame();
        Assert.Equal(["first", "second", "posted while draining"], ran);
    }

    [Fact]
    public void ThrowingActionReachesTheCallbackWithThePostersStackAndTheNextStillRuns()
    {
        var ranNext = false;
        var failure = new InvalidOperationException("broken");
        // Posting goes through a named helper so that its name can be looked for in the reported
        // stack trace.
        Threads.Run(() => PostFromWorker(() => throw failure));
        MainThreadDispatcher.Post(() => ranNext = true);

        Host.StepFrame();

        // The wrapper copies the message and keeps the original as its inner exception, but its
        // stack trace shows who posted the action, which the original's own trace would lack.
        var wrapped = Assert.IsType<MainThreadDispatcherException>(Assert.Single(_failures));
        Assert.Equal("broken", wrapped.Message);
        Assert.Same(failure, wrapped.InnerException);
        Assert.Contains(nameof(PostFromWorker), wrapped.StackTrace, StringComparison.Ordinal);
        Assert.Contains(nameof(PostFromWorker), wrapped.ToString(), StringComparison.Ordinal);
        Assert.True(ranNext);
    }

    [Fact]
    public void PostOfAMissingActionReportsAWrappedNullReference()
    {
        // The cast selects the Action overload over the one for routines. Post accepts the null,
        // and the failure shows only when the drain tries to call it.
        MainThreadDispatcher.Post((Action?)null);
        Host.StepFrame();

        var wrapped = Assert.IsType<MainThreadDispatcherException>(Assert.Single(_failures));
        Assert.IsType<NullReferenceException>(wrapped.InnerException);
    }

    [Fact]
    public void SendRunsAtOnceOnTheMainThreadAndAtTheNextDrainFromAWorker()
    {
        var ran = new List<string>();
        MainThreadDispatcher.Send(() => ran.Add("inline"));
        Assert.Equal(["inline"], ran);

        // From a worker, Send queues the action and returns without waiting, so nothing is added
        // until a frame is stepped.
        Threads.Run(() => MainThreadDispatcher.Send(() => ran.Add("from worker")));
        Assert.Equal(["inline"], ran);
        Host.StepFrame();
        Assert.Equal(["inline", "from worker"], ran);
    }

    [Fact]
    public void SendOnTheMainThreadHandsTheUnwrappedExceptionToTheCallback()
    {
        var failure = new ArgumentException("bad");
        MainThreadDispatcher.Send(() => throw failure);
        MainThreadDispatcher.SendAndWait(() => throw failure);

        // Both calls return normally. Run inline, the exception already carries the caller's
        // stack, so the callback gets the same object without a wrapper.
        Assert.Equal([failure, failure], _failures);
    }

    [Fact]
    public void SendAndWaitFromAWorkerReturnsOnlyAfterTheMainThreadRanTheAction()
    {
        // Managed thread ids are never 0, so any other value shows that the action has run.
        var ranOn = 0;
        var ranBeforeReturn = false;
        var worker = Threads.Start(() =>
        {
            MainThreadDispatcher.SendAndWait(() => ranOn = Environment.CurrentManagedThreadId);
            ranBeforeReturn = ranOn != 0;
        });

        // Frames must be stepped while joining. A plain Join would block the main thread, which is
        // the one that has to run the action the worker waits for.
        Threads.StepUntilJoined(Host, worker);

        Assert.True(ranBeforeReturn);
        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
    }

    [Fact]
    public void SendAndWaitWhoseActionThrowsReturnsNormallyAndTheCallbackGetsTheWaitersStack()
    {
        Exception? escaped = null;
        var worker = Threads.Start(() =>
        {
            try
            {
                // The failure is not passed back to the waiting thread: its call returns as if the
                // action had succeeded, and only the callback learns of it.
                WaitFromWorker(() => throw new FormatException("nope"));
            }
            catch (Exception e)
            {
                escaped = e;
            }
        });

        Threads.StepUntilJoined(Host, worker);

        Assert.Null(escaped);
        var wrapped = Assert.IsType<MainThreadDispatcherException>(Assert.Single(_failures));
        Assert.IsType<FormatException>(wrapped.InnerException);
        Assert.Contains(nameof(WaitFromWorker), wrapped.StackTrace, StringComparison.Ordinal);
    }

    [Fact]
    public void WaiterIsReleasedWhenTheDispatcherIsDestroyedBeforeItsActionRan()
    {
        var ran = false;
        var worker = Threads.Start(() =>
        {
            try
            {
                MainThreadDispatcher.SendAndWait(() => ran = true);
            }
            catch (Exception e) when (e.Message == "Require a MainThreadDispatcher component create on main thread.")
            {
                // Released before it posted: the dispatcher is gone and a worker cannot make one.
            }
        });
        // The worker must be counted as waiting before the dispatcher goes; otherwise the test
        // might destroy it before the worker has reached its call.
        WaitUntilAThreadWaits();

        SceneObject.Find("MainThreadDispatcher")!.DestroyImmediate();

        // That this Join returns is itself the check, as a waiter left unreleased would hang the
        // test. The frames after it give a leftover action the chance to run and be noticed.
        worker.Join();
        Host.StepFrames(2);
        Assert.False(ran);
    }

    [Fact]
    public void AfterQuittingNothingRunsAndNoThreadWaits()
    {
        var ran = false;
        var worker = Threads.Start(() => MainThreadDispatcher.SendAndWait(() => ran = true));
        WaitUntilAThreadWaits();

        // Disposing the host ends the application while the worker waits. From then on each kind
        // of call is silently dropped: SendAndWait returns without blocking, and sending a routine
        // gives a null handle.
        Host.Dispose();
        worker.Join();

        MainThreadDispatcher.Post(() => ran = true);
        MainThreadDispatcher.Send(() => ran = true);
        Threads.Run(() => MainThreadDispatcher.SendAndWait(() => ran = true));
        Assert.Null(MainThreadDispatcher.Send(Steps()));
        Assert.False(ran);
    }

    [Fact]
    public void ADestroyedDispatcherDropsItsQueueAndTheNextUseMakesAFreshOne()
    {
        var ran = false;
        MainThreadDispatcher.Post(() => ran = true);
        var first = SceneObject.Find("MainThreadDispatcher")!;

        first.DestroyImmediate();
        // This use creates the second dispatcher. The frame that follows would run the first
        // action if the old queue had been carried over.
        MainThreadDispatcher.Post(() => { });
        Host.StepFrame();

        Assert.False(ran);
        var second = SceneObject.Find("MainThreadDispatcher");
        Assert.NotNull(second);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void RoutinesStartOnTheDispatcher()
    {
        var steps = new List<int>();
        // On the main thread the routine runs up to its first yield inside the call, so the 1 is
        // there before any frame.
        var handle = MainThreadDispatcher.Send(Steps(steps));
        Assert.NotNull(handle);
        Assert.Equal([1], steps);

        // A worker gets no handle, because the routine starts only when the main thread drains the
        // queue.
        Threads.Run(() => Assert.Null(MainThreadDispatcher.Send(Steps(steps))));
        MainThreadDispatcher.Post(Steps(steps));
        Host.StepFrame();

        // Only the 1s are counted, one for each of the three starts, since a routine that has
        // resumed also adds a 2.
        Assert.Equal(3, steps.Count(s => s == 1));
    }

    [Fact]
    public void SettingNoCallbackBringsBackTheLoggingDefault()
    {
        var handler = new TestLogHandler();
        Logger.AddHandler(handler);
        MainThreadDispatcher.ExceptionCallback = null;

        MainThreadDispatcher.Post(() => throw new InvalidOperationException("logged"));
        Host.StepFrame();

        var report = Assert.Single(handler.Reports, r => r.LogLevel == LogLevel.Error);
        Assert.Equal("Mirrane.MainThreadDispatcher", report.CallerName);
        Assert.Contains("logged", report.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Inlining could remove this method's frame from the stack trace, and the test that looks for
    /// its name would fail.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void PostFromWorker(Action action) => MainThreadDispatcher.Post(action);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void WaitFromWorker(Action action) => MainThreadDispatcher.SendAndWait(action);

    private static IEnumerator Steps(List<int>? steps = null)
    {
        steps?.Add(1);
        yield return null;
        steps?.Add(2);
    }

    private static void WaitUntilAThreadWaits() => Threads.WaitUntil(static () => MainThreadDispatcher.WaitingThreads > 0, "a worker's wait on the main thread");
}

/// <summary>
/// These tests start their own host instead of using the shared base and its setup, because they
/// need a state in which no dispatcher exists yet.
/// </summary>
public sealed class MainThreadDispatcherCreationTests
{
    [Fact]
    public void FirstUseFromAWorkerThrowsAfterAFatalLogAndALaterMainThreadUseSucceeds()
    {
        using var host = new HeadlessHost();
        var handler = new TestLogHandler();
        Logger.AddHandler(handler);
        Exception? thrown = null;

        Threads.Run(() => thrown = Record.Exception(() => MainThreadDispatcher.Post(() => { })));

        Assert.Equal("Require a MainThreadDispatcher component create on main thread.", thrown?.Message);
        // The type is exactly Exception and not a subclass, so callers can tell this failure only
        // by its message.
        Assert.Equal(typeof(Exception), thrown?.GetType());
        var report = Assert.Single(handler.Reports);
        Assert.Equal(LogLevel.Fatal, report.LogLevel);
        Assert.Equal("Mirrane.MainThreadDispatcher", report.CallerName);
        Assert.Null(SceneObject.Find("MainThreadDispatcher"));

        // The failed attempt leaves nothing behind that would block a later creation on the main
        // thread.
        MainThreadDispatcher.Initialize();
        Assert.NotNull(SceneObject.Find("MainThreadDispatcher"));
    }

    [Fact]
    public void AFailedFirstUseIsLoggedOnceThroughTheSystemLogWithoutComingBackForever()
    {
        using var host = new HeadlessHost();

        // The debug handler's system log needs the dispatcher itself.
        Logger.AddHandler(new DebugLogHandler(isDebugBuild: true));
        Exception? thrown = null;

        // Initialize fails on the worker and logs it. The handler then needs the dispatcher and
        // fails in the same way. That second failure has to end in the host's log under the
        // handler's own prefix, because logging it through Logger again would recurse without end.
        Threads.Run(() => thrown = Record.Exception(MainThreadDispatcher.Initialize));

        Assert.Equal("Require a MainThreadDispatcher component create on main thread.", thrown?.Message);
        Assert.Contains(host.LogMessages, m => m.Text.StartsWith("DebugLogHandler Error: ", StringComparison.Ordinal));
    }
}
