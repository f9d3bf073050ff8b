/*
 * Checks LoopLocal and LoopValue, which look like static fields but hold a separate value for each
 * engine loop. The holder can be created before a loop exists; its factory runs at the first read
 * of Value on a thread with a loop. A value lives until it is reset, its LoopScope is reset or the
 * loop shuts down, and is disposed then if it can be. Tests therefore create holders first and
 * hosts second, and use Disposable to record what was disposed and in which order.
 */
using Engine.Hosting;
using Engine.Tests.Support;

namespace Engine.Tests;

public sealed class LoopLocalTests
{
    /// <summary>
    /// A scope of its own beside LoopScope.Application, so that a test can reset one group of
    /// values and see the other stay.
    /// </summary>
    private static readonly LoopScope Login = new("login");

    [Fact]
    public void AValueIsMadeOnFirstUseAndKeptForItsLoop()
    {
        var made = 0;
        var local = new LoopLocal<List<int>>(LoopScope.Application, () => { made++; return []; });
        using var host = new HeadlessHost();

        // Asking HasValue does not create the value; the factory first runs at the read of Value
        // on the next line, and the counter shows it ran only once.
        Assert.False(local.HasValue);
        local.Value.Add(1);
        host.StepFrame();

        Assert.Equal([1], local.Value);
        Assert.Equal(1, made);
        Assert.True(local.HasValue);
    }

    [Fact]
    public void TheNextLoopStartsWithoutTheLastLoopsValueWhichWasDisposed()
    {
        var local = new LoopLocal<Disposable>(LoopScope.Application, () => new Disposable("value"));
        Disposable first;
        using (new HeadlessHost())
        {
            first = local.Value;
        }

        using var next = new HeadlessHost();

        Assert.True(first.IsDisposed);
        Assert.False(local.HasValue);
        // The same holder serves the next loop, but its factory runs again, since the earlier
        // object is already disposed.
        Assert.NotSame(first, local.Value);
    }

    [Fact]
    public void ResettingAScopeDropsOnlyItsValuesTheLatestMadeFirst()
    {
        var disposed = new List<string>();
        var session = new LoopLocal<Disposable>(Login, () => new Disposable("session", disposed));
        var connection = new LoopLocal<Disposable>(Login, () => new Disposable("connection", disposed));
        var settings = new LoopLocal<Disposable>(LoopScope.Application, () => new Disposable("settings", disposed));
        using var host = new HeadlessHost();
        // The order of these reads is the order of creation, and disposal goes the other way:
        // connection was made after session, so it goes first and may still rely on session.
        // Settings belongs to another scope and survives.
        _ = (session.Value, settings.Value, connection.Value);

        Login.Reset();

        Assert.Equal(["connection", "session"], disposed);
        Assert.Equal((false, false, true), (session.HasValue, connection.HasValue, settings.HasValue));
        // A reset does not close the scope; the next read makes a new value.
        Assert.NotNull(session.Value);
    }

    /// <summary>
    /// Shutdown goes through the values of all scopes in one reversed sequence. The middle disposal
    /// throws, yet "first" is still disposed after it, and the failure ends up in the log, which
    /// stays readable after the host is disposed.
    /// </summary>
    [Fact]
    public void ShutdownDropsEveryValueTheLatestFirstAndReportsAFailingDisposal()
    {
        var disposed = new List<string>();
        var first = new LoopLocal<Disposable>(Login, () => new Disposable("first", disposed));
        var failing = new LoopLocal<Disposable>(LoopScope.Application, () => new Disposable("failing", disposed, fails: true));
        var last = new LoopLocal<Disposable>(LoopScope.Application, () => new Disposable("last", disposed));
        var host = new HeadlessHost(new HeadlessHostOptions { RethrowCallbackExceptions = false });
        _ = (first.Value, failing.Value, last.Value);

        host.Dispose();

        Assert.Equal(["last", "failing", "first"], disposed);
        Assert.Contains(host.LogMessages, message => message.Exception?.Message == "failing failed");
    }

    [Fact]
    public void ResetDropsOneValueAndTheNextReadMakesAnother()
    {
        var local = new LoopLocal<Disposable>(Login, () => new Disposable("value"));
        using var host = new HeadlessHost();
        var first = local.Value;

        local.Reset();

        Assert.True(first.IsDisposed);
        Assert.NotSame(first, local.Value);
    }

    /// <summary>
    /// Resetting the scope turns 7 back into -1. The 9 set afterwards ends with its loop, so the
    /// next one starts from -1 as well.
    /// </summary>
    [Fact]
    public void ASettableValueStartsFromItsInitialValueInEveryLoopAndItsResetPutsItBack()
    {
        var frame = new LoopValue<int>(Login, -1);
        using (new HeadlessHost())
        {
            frame.Value = 7;
            Login.Reset();
            Assert.Equal(-1, frame.Value);
            frame.Value = 9;
        }

        using var next = new HeadlessHost();

        Assert.Equal(-1, frame.Value);
    }

    [Fact]
    public void LoopsOnTwoThreadsHoldValuesOfTheirOwn()
    {
        var local = new LoopLocal<List<string>>(LoopScope.Application, () => []);
        using var host = new HeadlessHost();
        local.Value.Add("main");

        var other = OtherThread.Run(() =>
        {
            using var second = new HeadlessHost();
            local.Value.Add("other");
            return local.Value.ToArray();
        });

        Assert.Equal(["other"], other);
        Assert.Equal(["main"], local.Value);
    }

    [Fact]
    public void AThreadWithoutALoopIsRefused()
    {
        var local = new LoopLocal<object>(LoopScope.Application, () => new object());
        using var host = new HeadlessHost();

        // The host runs on the test's thread, so the other thread has no loop. Reading Value
        // throws there, while HasValue merely answers false. The exception is caught on that
        // thread and handed back as a result.
        var (error, held) = OtherThread.Run(() => (Record.Exception(() => local.Value), local.HasValue));

        Assert.IsType<InvalidOperationException>(error);
        Assert.False(held);
    }

    private sealed class Disposable(string name, List<string>? log = null, bool fails = false) : IDisposable
    {
        public bool IsDisposed { get; private set; }

        public void Dispose()
        {
            // State and log are written before the throw, so that a failing disposal still shows
            // up in the recorded order.
            IsDisposed = true;
            log?.Add(name);
            if (fails)
            {
                throw new InvalidOperationException($"{name} failed");
            }
        }
    }
}
