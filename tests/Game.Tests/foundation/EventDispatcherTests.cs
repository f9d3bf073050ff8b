/*
 * Tests EventDispatcher: the order and kinds of its handlers, changes made during a dispatch,
 * errors thrown by handlers, and weak registrations. The handlers A, B and C add their letter to
 * _calls, so the list shows who ran and in which order. The tests of weak registrations create the
 * object to be lost in a separate method, call Collect, and then look at what the dispatcher still
 * holds.
 */
using System.Runtime.CompilerServices;
using Mirrane;

namespace Game.Tests.Foundation;

public sealed class EventDispatcherTests : FoundationHostTest
{
    private readonly EventDispatcher<EventArgs> _dispatcher = new();
    private readonly List<string> _calls = [];

    [Fact]
    public void AddingAHandlerAgainMovesItToTheEndWithTheNewFlags()
    {
        _dispatcher.AddHandler(A);
        _dispatcher.AddHandler(B);
        // Replaces the first registration of A and puts it behind B as a one-shot. The first
        // dispatch runs B, then A; the second runs only B.
        _dispatcher.AddHandler(A, isHandleOnce: true);

        Assert.Equal(2, _dispatcher.HandlersCount);
        Assert.True(_dispatcher.ContainsHandler(A, isHandleOnce: true));
        _dispatcher.Dispatch(EventArgs.Empty);
        _dispatcher.Dispatch(EventArgs.Empty);

        Assert.Equal(["B", "A", "B"], _calls);
    }

    [Fact]
    public void AOneShotHandlerRunsOnceAndIsGoneWhileItRuns()
    {
        var wasEmpty = false;
        _dispatcher.AddHandler(B);
        // Reads the state from inside the one-shot handler, which shows that it is taken off the
        // list before it is called.
        _dispatcher.AddHandler((_, _) => wasEmpty = _dispatcher.OnceHandlerIsEmpty, isHandleOnce: true);

        Assert.False(_dispatcher.OnceHandlerIsEmpty);
        _dispatcher.Dispatch(EventArgs.Empty);
        _dispatcher.Dispatch(EventArgs.Empty);

        Assert.True(wasEmpty);
        Assert.Equal(1, _dispatcher.HandlersCount);
    }

    [Fact]
    public void ContainsHandlerTellsTheKindsApart()
    {
        _dispatcher.AddHandler(A);

        Assert.True(_dispatcher.ContainsHandler(A));
        // The kind is part of the match: A is registered, but not as a one-shot.
        Assert.False(_dispatcher.ContainsHandler(A, isHandleOnce: true));
        Assert.False(_dispatcher.ContainsHandler(null));
        Assert.False(_dispatcher.ContainsHandler(B));
    }

    [Fact]
    public void ADispatchCallsTheHandlersRegisteredWhenItBegan()
    {
        // Changes the list while it is being walked. B still runs in the first dispatch although
        // it was just removed, and C has to wait for the second.
        _dispatcher.AddHandler((_, _) =>
        {
            _dispatcher.RemoveHandler(B);
            _dispatcher.AddHandler(C);
        });
        _dispatcher.AddHandler(B);

        _dispatcher.Dispatch(EventArgs.Empty);
        Assert.Equal(["B"], _calls);
        _dispatcher.Dispatch(EventArgs.Empty);
        Assert.Equal(["B", "C"], _calls);
    }

    [Fact]
    public void AMissingObjectErrorIsLoggedAndTheDispatchGoesOn()
    {
        var handler = new TestLogHandler();
        Logger.AddHandler(handler);
        // ObjectDisposedException is the kind of error that is logged at debug level and passed
        // over, so B still runs.
        _dispatcher.AddHandler((_, _) => throw new ObjectDisposedException("gone"));
        _dispatcher.AddHandler(B);

        _dispatcher.Dispatch(EventArgs.Empty);

        Assert.Equal(["B"], _calls);
        var report = Assert.Single(handler.Reports);
        Assert.Equal(LogLevel.Debug, report.LogLevel);
        Assert.Equal(typeof(EventDispatcher<EventArgs>).FullName, report.CallerName);
    }

    [Fact]
    public void AnyOtherErrorStopsTheRestAndReachesTheCaller()
    {
        _dispatcher.AddHandler((_, _) => throw new InvalidOperationException("stop"));
        _dispatcher.AddHandler(B);

        Assert.Throws<InvalidOperationException>(() => _dispatcher.Dispatch(EventArgs.Empty));

        Assert.Empty(_calls);
        // The dispatching state is ended even when an exception leaves Dispatch.
        Assert.False(_dispatcher.IsDispatching);
    }

    [Fact]
    public void AWeakRegistrationLapsesWithItsTargetAndIsPurgedByTheNextWalk()
    {
        var keptHandler = new EventHandler<EventArgs>(B);
        RegisterWithDroppedTarget(_dispatcher, keptHandler);
        Collect();

        // A lapsed registration still counts until something walks the list, so the count drops
        // from 1 to 0 only after the purge.
        Assert.Equal(1, _dispatcher.HandlersCount);
        _dispatcher.RemoveNotAlivedReferences();
        Assert.Equal(0, _dispatcher.HandlersCount);
        _dispatcher.Dispatch(EventArgs.Empty);
        Assert.Empty(_calls);
    }

    [Fact]
    public void AWeakRegistrationLapsesWithItsHandlerObjectWhileTheTargetLives()
    {
        var target = new object();
        RegisterDroppedHandler(_dispatcher, target, _calls);
        Collect();

        _dispatcher.Dispatch(EventArgs.Empty);

        Assert.Empty(_calls);
        Assert.Equal(0, _dispatcher.HandlersCount);
        // Keeps the target reachable past the dispatch, so the lapse can only come from the lost
        // handler object.
        GC.KeepAlive(target);
    }

    [Fact]
    public void DispatchersSharingAListSeeEachOthersHandlersButCountTheirOwnDispatches()
    {
        // Built on the first dispatcher, the copy uses the same handler list, so A added to the
        // copy runs for both.
        var copy = new EventDispatcher<EventArgs>(_dispatcher);
        var copyDispatching = true;
        copy.AddHandler(A);
        // Samples the copy only while the original is dispatching. The flag starts as true, so the
        // test also fails if this handler never runs.
        _dispatcher.AddHandler((sender, _) => copyDispatching = sender == _dispatcher ? copy.IsDispatching : copyDispatching);

        _dispatcher.Dispatch(EventArgs.Empty);
        copy.Dispatch(EventArgs.Empty);

        Assert.Equal(["A", "A"], _calls);
        Assert.False(copyDispatching);
    }

    [Fact]
    public void TheDispatcherItselfIsTheDefaultSender()
    {
        object? sender = null;
        _dispatcher.AddHandler((s, _) => sender = s);

        _dispatcher.Dispatch(EventArgs.Empty);
        Assert.Same(_dispatcher, sender);
        _dispatcher.Dispatch("me", EventArgs.Empty);
        Assert.Equal("me", sender);
    }

    internal static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second pass takes objects that had to wait for their finalizers to run.
        GC.Collect();
    }

    /// <summary>
    /// Kept out of line so that no reference to the new target lingers in the caller's frame, where
    /// it could survive the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void RegisterWithDroppedTarget(EventDispatcher<EventArgs> dispatcher, EventHandler<EventArgs> handler) =>
        dispatcher.AddHandler(new object(), handler);

    /// <summary>
    /// The lambda captures calls, so each call makes a new delegate. One without captures would be
    /// cached in a static field and never be collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void RegisterDroppedHandler(EventDispatcher<EventArgs> dispatcher, object target, List<string> calls) =>
        dispatcher.AddHandler(target, (_, _) => calls.Add("lapsed"));

    private void A(object? sender, EventArgs e) => _calls.Add("A");

    private void B(object? sender, EventArgs e) => _calls.Add("B");

    private void C(object? sender, EventArgs e) => _calls.Add("C");
}
