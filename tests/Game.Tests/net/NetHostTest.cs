using Engine.Hosting;
using Game.Tests.Foundation;
using Mirrane;
using Wendrel;

namespace Game.Tests.Net;

/// <summary>A host test with the game scheduler made and the server client's reactions and dispatch failures recorded.</summary>
public abstract class NetHostTest : FoundationHostTest
{
    private readonly List<Exception> _dispatchFailures = [];

    // Frames of 62.5 ms, which binary floats hold exactly, so the scheduler's gathered time has no rounding.
    protected NetHostTest()
        : base(new HeadlessHostOptions { TargetFrameRate = 16 })
    {
        Tolvane.Scheduler.Instance.EnsureCreation();
        MainThreadDispatcher.ExceptionCallback = e =>
        {
            lock (_dispatchFailures)
            {
                _dispatchFailures.Add(e);
            }
        };
        HttpSubject.Reactions = Reactions;
    }

    internal TestHttpReactions Reactions { get; } = new();

    /// <summary>The exceptions of dispatched actions so far.</summary>
    protected IReadOnlyList<Exception> DispatchFailures
    {
        get
        {
            lock (_dispatchFailures)
            {
                return [.. _dispatchFailures];
            }
        }
    }

    /// <summary>Steps frames of no length until the condition holds: the virtual clock stands while the network answers.</summary>
    /// <exception cref="TimeoutException">It did not hold within the real-time deadline.</exception>
    protected void WaitFor(Func<bool> condition, string description) =>
        RealAnswers.StepUntil(condition, () => Host.StepFrame(0), description);

    /// <summary>
    /// Steps frames until the condition holds: frames of no length while a guarded call is out, so the virtual clock
    /// stands while the network answers, and frames of the host's length otherwise, so transitions and waits run.
    /// </summary>
    /// <exception cref="TimeoutException">It did not hold within the real-time deadline.</exception>
    protected void RunUntilWithServer(Func<bool> condition, string description) =>
        RealAnswers.StepUntil(condition, () => Host.StepFrame(DMHttpApi.IsGuarded ? 0 : null), description);
}
