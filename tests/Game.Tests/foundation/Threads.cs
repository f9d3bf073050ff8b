using System.Runtime.ExceptionServices;
using Engine.Hosting;

namespace Game.Tests.Foundation;

/// <summary>Real worker threads for the code that is about threads; a worker's failure is rethrown when it is joined.</summary>
public sealed class Threads
{
    /// <summary>A generous bound: the worker is joined long before it in practice.</summary>
    private const int FrameBudget = 1_000_000;

    private readonly Thread _thread;
    private ExceptionDispatchInfo? _failure;

    private Threads(Action body)
    {
        _thread = new Thread(() =>
        {
            try
            {
                body();
            }
            catch (Exception e)
            {
                _failure = ExceptionDispatchInfo.Capture(e);
            }
        })
        { IsBackground = true };
        _thread.Start();
    }

    public static Threads Start(Action body) => new(body);

    /// <summary>Runs one worker to its end.</summary>
    public static void Run(Action body) => Start(body).Join();

    /// <summary>Steps frames until the worker has ended, so a worker waiting on the main thread is served.</summary>
    public static void StepUntilJoined(HeadlessHost host, Threads worker)
    {
        for (var frame = 0; frame < FrameBudget; frame++)
        {
            if (worker._thread.Join(0))
            {
                worker.Join();
                return;
            }

            host.StepFrame();
        }

        Assert.Fail($"The worker did not end within {FrameBudget} frames.");
    }

    public void Join()
    {
        _thread.Join();
        _failure?.Throw();
    }
}
