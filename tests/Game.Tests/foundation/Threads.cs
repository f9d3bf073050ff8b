using Engine.Hosting;

namespace Game.Tests.Foundation;

/// <summary>Real worker threads for the code that is about threads.</summary>
public static class Threads
{
    /// <summary>A generous bound: the worker is joined long before it in practice.</summary>
    private const int FrameBudget = 1_000_000;

    public static Thread Start(Action body)
    {
        var thread = new Thread(() => body()) { IsBackground = true };
        thread.Start();
        return thread;
    }

    /// <summary>Runs one worker to its end.</summary>
    public static void Run(Action body) => Start(body).Join();

    /// <summary>Steps frames until the worker has ended, so a worker waiting on the main thread is served.</summary>
    public static void StepUntilJoined(HeadlessHost host, Thread worker)
    {
        for (var frame = 0; frame < FrameBudget; frame++)
        {
            if (worker.Join(0))
            {
                return;
            }

            host.StepFrame();
        }

        Assert.Fail($"The worker did not end within {FrameBudget} frames.");
    }
}
