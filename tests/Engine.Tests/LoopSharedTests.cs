/*
 * Checks LoopShared, a per-loop value that can also be reached from threads and pool work started
 * under that loop. The link to the loop travels with the ExecutionContext, so a worker inherits it
 * from whoever started it and loses it when the flow is suppressed. Code with no loop gets a value
 * held for the process. The tests start workers through OtherThread.Run or directly and compare
 * the objects they see.
 */
using Engine.Hosting;
using Engine.Tests.Support;
using Tests.Shared;

namespace Engine.Tests;

public sealed class LoopSharedTests
{
    private static readonly LoopScope Login = new("login");

    [Fact]
    public void ThreadsAndPoolWorkTheLoopStartsReachItsValue()
    {
        var shared = new LoopShared<object>(LoopScope.Application, () => new object());
        using var host = new HeadlessHost();
        var value = shared.Value;

        var fromThread = OtherThread.Run(() => shared.Value);
        // The link passes through two hops here, from the loop's thread to another thread and on
        // to the pool. Waiting for the event ensures that reached is set before it is returned.
        var fromTask = OtherThread.Run(() =>
        {
            using var done = new ManualResetEventSlim();
            object? reached = null;
            ThreadPool.QueueUserWorkItem(_ =>
            {
                reached = shared.Value;
                done.Set();
            });
            Waits.For(done, "the pool work");
            return reached;
        });

        Assert.Same(value, fromThread);
        Assert.Same(value, fromTask);
    }

    [Fact]
    public void LoopsSideBySideAndTheirWorkersHoldValuesOfTheirOwn()
    {
        var shared = new LoopShared<List<string>>(LoopScope.Application, () => []);
        using var host = new HeadlessHost();
        OtherThread.Run(() => Add(shared, "main's worker"));

        var other = OtherThread.Run(() =>
        {
            // This thread was started under the first loop and would share its list, but its own
            // host takes precedence, and so does it for the worker started below.
            using var second = new HeadlessHost();
            OtherThread.Run(() => Add(shared, "other's worker"));
            return shared.Value.ToArray();
        });

        Assert.Equal(["other's worker"], other);
        Assert.Equal(["main's worker"], shared.Value);
    }

    [Fact]
    public void WhereNoLoopRunsTheProcessHoldsAValueOfItsOwn()
    {
        var shared = new LoopShared<object>(LoopScope.Application, () => new object());
        var process = shared.Value;
        using var host = new HeadlessHost();

        // Suppressing the flow makes the new thread start without a link to the host, so it finds
        // the value made before any loop ran.
        var unflowed = WithoutFlow(() => OtherThread.Run(() => shared.Value));

        // The process's value is not taken over by a loop that starts later; the loop makes its
        // own.
        Assert.NotSame(process, shared.Value);
        Assert.Same(process, unflowed);
    }

    /// <summary>
    /// The two events fix the order: the worker is known to be running before the host is disposed,
    /// and it reads the value only after the loop has ended. It still carries the context of the
    /// ended loop, but must not get the disposed object back.
    /// </summary>
    [Fact]
    public void AWorkerThatOutlivesItsLoopNoLongerReachesItsValue()
    {
        var shared = new LoopShared<Disposable>(LoopScope.Application, () => new Disposable());
        using var started = new ManualResetEventSlim();
        using var loopEnded = new ManualResetEventSlim();
        Disposable? afterwards = null;
        Disposable held;
        Thread worker;
        using (var host = new HeadlessHost())
        {
            held = shared.Value;
            worker = new Thread(() =>
            {
                started.Set();
                Waits.For(loopEnded, "the loop's end");
                afterwards = shared.Value;
            });
            worker.Start();
            Waits.For(started, "the worker's start");
        }

        loopEnded.Set();
        Waits.ForEnd(worker, "the worker's end");

        Assert.True(held.IsDisposed);
        Assert.NotSame(held, afterwards);
    }

    [Fact]
    public void ResettingItsScopeOrItselfDropsTheLoopsValue()
    {
        var session = new LoopShared<Disposable>(Login, () => new Disposable());
        var settings = new LoopShared<Disposable>(LoopScope.Application, () => new Disposable());
        using var host = new HeadlessHost();
        var (firstSession, firstSettings) = (session.Value, settings.Value);

        Login.Reset();
        var secondSession = session.Value;
        OtherThread.Run(() =>
        {
            // A reset from a worker drops the value of the loop that started it, so the loop's own
            // thread makes a new one at its next read.
            settings.Reset();
            return 0;
        });

        Assert.True(firstSession.IsDisposed);
        Assert.NotSame(firstSession, secondSession);
        Assert.True(firstSettings.IsDisposed);
        Assert.NotSame(firstSettings, settings.Value);
    }

    private static int Add(LoopShared<List<string>> shared, string item)
    {
        // The list is shared between threads, so it serves as its own lock. Both reads of Value
        // give the same list as long as no reset comes between them.
        lock (shared.Value)
        {
            shared.Value.Add(item);
        }

        // OtherThread.Run expects a function with a result, and the number itself is not used.
        return 0;
    }

    private static TResult WithoutFlow<TResult>(Func<TResult> work)
    {
        // Only threads started while this is in force lack the context, so work must start its
        // thread itself. Leaving the block restores the flow, which has to happen on the same
        // thread.
        using (ExecutionContext.SuppressFlow())
        {
            return work();
        }
    }

    private sealed class Disposable : IDisposable
    {
        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }
}
