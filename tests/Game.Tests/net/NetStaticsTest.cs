using Engine.Hosting;
using Game.Tests.Core;
using Mirrane;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Wendrel;

namespace Game.Tests.Net;

/// <summary>A core-statics test with the game scheduler made, and every static holder of the server client reset before and after.</summary>
public abstract class NetStaticsTest : CoreStaticsTest
{
    // Real answers take real time; frames of a headless host take microseconds.
    private const int MaxFrames = 5_000_000;

    private readonly List<Exception> _dispatchFailures = [];

    // Frames of 62.5 ms, which binary floats hold exactly, so the scheduler's gathered time has no rounding.
    protected NetStaticsTest()
        : base(new HeadlessHostOptions { TargetFrameRate = 16 })
    {
        ResetStatics();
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

    public override void Dispose()
    {
        base.Dispose();
        ResetStatics();
        GC.SuppressFinalize(this);
    }

    /// <summary>Steps frames of no length until the condition holds: the virtual clock stands while the network answers.</summary>
    /// <exception cref="TimeoutException">It did not hold within the frame budget.</exception>
    protected void WaitFor(Func<bool> condition, string description)
    {
        for (var frame = 0; frame < MaxFrames && !condition(); frame++)
        {
            Host.StepFrame(0);
        }

        if (!condition())
        {
            throw new TimeoutException($"{description} did not hold within {MaxFrames} frames.");
        }
    }

    private static void ResetStatics()
    {
        DMHttpApi.Logout();
        Clock.Reset();
        Clock.WallClock = TimeProvider.System;
        MasterData.Reset();
        HttpSubject.Reset();
        CommonDialog.CloseAll();
        Loading.Reset();
        ServerConfig.Reset();
        DMCryptography.Reset();
        HttpBridge.TimeoutUnit = TimeSpan.FromSeconds(1);
    }
}
